using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>
/// Whether the player can see an object: it is active, every panel at or above it is shown, and
/// the opacity of its groups is above zero.
/// </summary>
public static class Visibility
{
    public static bool IsVisible(SceneObject obj) => obj.ActiveInHierarchy && PanelsAllow(obj, p => p.IsShown) && Opacity(obj) > 0.001f;

    /// <summary>Like <see cref="IsVisible"/> but counting panels that are still fading out.</summary>
    public static bool IsDrawn(SceneObject obj) => obj.ActiveInHierarchy && PanelsAllow(obj, p => p.IsDrawn) && Opacity(obj) > 0.001f;

    /// <summary>
    /// The product of the group opacities at and above the object; with <paramref name="inside"/>, only those
    /// below it: how the object looks once <paramref name="inside"/> and what holds it have faded in.
    /// </summary>
    public static float Opacity(SceneObject obj, SceneObject? inside = null)
    {
        var alpha = 1f;
        for (var o = obj; o is not null && o != inside; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is GroupOpacity { Destroyed: false } group) alpha *= group.Alpha;
        }
        return alpha;
    }

    /// <summary>False when a group at or above the object lets the pointer through.</summary>
    public static bool CatchesPointer(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            foreach (var group in o.GetComponents<GroupOpacity>())
                if (!group.BlocksPointer) return false;
        return true;
    }

    private static bool PanelsAllow(SceneObject obj, Func<ScreenPanel, bool> shown)
    {
        for (var o = obj; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is ScreenPanel { Destroyed: false } panel && !shown(panel)) return false;
        return true;
    }
}
