using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

/// <summary>
/// Lets the player drag a long text (a case, the reports) up and down inside its panel, as on a
/// phone, rather than shrink it below a readable size.
/// </summary>
public sealed class TextScroll : Component
{
    public TextElement? text;
    private bool dragging;
    private float lastY;

    public override void Update()
    {
        if (text is null || !Visibility.IsVisible(text.Owner)) return;
        var pointer = PointerInput.CanvasPosition;
        if (PointerInput.Down)
        {
            dragging = Rect.Contains(pointer);
            lastY = pointer.Y;
        }
        else if (PointerInput.Held && dragging)
        {
            text.ScrollOffset = MathF.Max(0, text.ScrollOffset + lastY - pointer.Y);
            lastY = pointer.Y;
        }
        else if (PointerInput.Up) dragging = false;
    }
}
