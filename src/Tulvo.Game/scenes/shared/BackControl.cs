using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>
/// The one look of a way back, on every screen: ‹ before the button's word, or ‹ alone on a button with no
/// room for a word. × only closes a dialog, and the way home is the house. The sign is a text of its own in
/// the interface's face, because the Hindi workbook's legacy layout reads ‹ as a digit.
/// </summary>
public static class BackControl
{
    public const string SignName = "BackSign";
    private const float SignWidth = 32;
    private const float SignGap = 8;
    private const float Raise = 4;

    public static LevelButton Mark(LevelButton button)
    {
        var size = button.Object.Rect.Size;
        var roomy = size.X >= 2 * size.Y;
        // The chevron sits low in its line: it is raised to the word's middle.
        var sign = LevelWidgets.Text(button.Object, SignName, roomy ? new Area(0, -Raise, SignWidth, size.Y) : new Area(0, -Raise, size.X, size.Y),
            Theme.HeadingSize, button.Label.Color, TextAlign.Center, bold: true, text: Theme.BackSign);
        // The sign greys and darkens with the button as its word does.
        if (button.Object.GetComponent<LookTint>() is { } tint)
        {
            var signTint = button.Object.AddComponent<LookTint>();
            (signTint.image, signTint.button, signTint.text, signTint.idle, signTint.idleText) = (tint.image, tint.button, sign, tint.idle, tint.idleText);
        }
        if (!roomy)
        {
            button.Label.Text = "";
            return button;
        }
        // Sign and word are centred as one: the word moves right by the sign's share, and the sign is drawn beside it.
        var shift = SignWidth + SignGap;
        button.Label.Owner.Rect.Place(new Area(16 + shift / 2, 0, size.X - 32 - shift, size.Y));
        (sign.Precedes, sign.PrecedingGap) = (button.Label, SignGap);
        return button;
    }
}
