using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>
/// The face every dialog of the game shows on its surface: its title in its accent colour over a short bar
/// of that colour, then its message, centred, above the buttons along its foot.
/// </summary>
public static class DialogFace
{
    private const float Inset = 48;
    /// <summary>Where the message starts: low enough to clear the marks under a Hindi title.</summary>
    public const float MessageTop = 144;

    public static Area TitleArea(SceneObject surface) => new(Inset, Inset, surface.Rect.Size.X - 2 * Inset, 72);

    /// <summary>The message's room between the bar and the buttons along the foot.</summary>
    public static Area MessageArea(SceneObject surface, float height) => new(Inset, MessageTop, surface.Rect.Size.X - 2 * Inset, height);

    public static void Bar(SceneObject surface, Rgba accent)
    {
        var width = surface.Rect.Size.X;
        LevelWidgets.Box(surface, "Accent", new Area((width - 120) / 2, 132, 120, 6), accent, 3).CatchesPointer = false;
    }

    /// <summary>A title, the bar and a message that fits its room, as texts the screen fills.</summary>
    public static (TextElement Title, TextElement Message) Build(SceneObject surface, Rgba accent, float messageHeight, float messageSize = Theme.BodySize)
    {
        var title = LevelWidgets.Text(surface, "Title", TitleArea(surface), Theme.HeadingSize, accent, TextAlign.Center, bold: true);
        Bar(surface, accent);
        var message = LevelWidgets.Text(surface, "Message", MessageArea(surface, messageHeight), messageSize, Theme.Ink, TextAlign.Center);
        message.ShrinkToFit = true;
        message.MinFontSize = Theme.LeastSize;
        return (title, message);
    }
}
