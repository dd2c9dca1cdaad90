using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Progression;

/// <summary>A level group's button on the map with its open look, a second look that stays hidden, and its lock.</summary>
public sealed record GroupMapButton(ButtonElement Button, SceneObject OpenLook, SceneObject SecondLook, SceneObject Lock)
{
    public void Show(bool open)
    {
        Button.Interactable = open;
        OpenLook.SetActive(open);
        SecondLook.SetActive(false);
        Lock.SetActive(!open);
    }
}
