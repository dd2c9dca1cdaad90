using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Scenario;

/// <summary>The home control of the level, found by its tag: hidden once the level has ended.</summary>
public static class HomeControl
{
    public const string Tag = "Home";

    public static void Hide(Host host)
    {
        foreach (var home in host.Scenes.SelectMany(s => s.AllObjects()).Where(o => o.Tag == Tag).ToList())
            home.SetActive(false);
    }
}
