using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The label that the investigation and the plan clone for each of their steps: a look box that
/// <see cref="LookTint"/> colours (pink: due, green: done) under the step's name, set in one size
/// for every label (two lines fit) and shrunk only a little for a very long one.
/// </summary>
public static class StepLabelTemplate
{
    /// <summary>
    /// The investigation finds a label's look as its second child, over a base that casts the
    /// shadow (<paramref name="lookOverBase"/>); the plan finds it as the first, casting its own.
    /// </summary>
    public static SceneObject Build(SceneObject templates, string name, float width, float height, bool lookOverBase)
    {
        var label = templates.CreateChild(name);
        label.Rect.Place(0, 0, width, height);
        if (lookOverBase) LevelWidgets.Box(label, "Base", Theme.Surface, Theme.Radius, shadow: true);
        var look = LevelWidgets.Box(label, "Look", Theme.Surface, Theme.Radius, shadow: !lookOverBase);
        // Inset from the top and bottom, so a step name of two lines shrinks clear of the edges.
        var caption = LevelWidgets.Text(label, "Caption", new Area(20, 4, width - 40, height - 8), Theme.StepLabelSize, Theme.Ink, bold: true);
        caption.ShrinkToFit = true;
        caption.MinFontSize = Theme.LeastSize;
        var tint = label.AddComponent<LookTint>();
        tint.image = look;
        tint.text = caption;
        tint.idle = Theme.Surface;
        tint.idleText = Theme.Ink;
        return label;
    }
}
