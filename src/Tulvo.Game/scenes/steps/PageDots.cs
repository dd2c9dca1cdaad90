using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// One dot per page of a paged screen, the dot of the page showing filled: the player sees how
/// many pages there are and where they stand. A page counts once the arrow that leads to it is
/// on; a screen of one page shows no dots.
/// </summary>
public sealed class PageDots : Component
{
    public readonly List<ScreenPanel> pages = new();
    /// <summary>Arrow i leads from page i to page i + 1.</summary>
    public readonly List<SceneObject> nextArrows = new();
    public readonly List<ImageElement> dots = new();

    public override void Update()
    {
        var count = 1;
        while (count - 1 < nextArrows.Count && nextArrows[count - 1].ActiveSelf) count++;
        var current = pages.FindIndex(p => p.IsShown);
        for (var i = 0; i < dots.Count; i++)
        {
            var shown = count > 1 && i < count;
            if (dots[i].Owner.ActiveSelf != shown) dots[i].Owner.SetActive(shown);
            dots[i].Color = i == current ? Theme.Primary : Theme.Outline;
        }
    }
}
