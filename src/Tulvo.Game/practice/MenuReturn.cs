using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Practice;

/// <summary>From the end of a practice or an assessment back to the main menu, which reads what is due again; the level scene goes.</summary>
public static class MenuReturn
{
    public static void Go(Host host)
    {
        host.Panels.Show(MenuPanelNames.MainMenu, LevelSceneNames.MenuCategory);
        host.Panels.SendGameEvent(LevelSceneNames.UnloadEvent);
        SoundHolder.PlayMenuLoop(host);
    }
}
