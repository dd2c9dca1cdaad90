using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Platform.Widgets;

/// <summary>
/// Lets the player move a long text (a case, the reports, a report card) up and down inside its
/// panel with a drag, as on a phone, or the mouse wheel, rather than shrink it below a readable
/// size. A thin bar at the panel's right edge shows that there is more and where the view is.
/// </summary>
public sealed class TextScroll : Component
{
    /// <summary>How far one notch of the wheel moves the text: about three lines of body text.</summary>
    public const float WheelUnits = 112;
    public const float CueWidth = 8;

    public TextElement? text;
    /// <summary>The cue: a track along the panel's right edge and the thumb that stands for the view.</summary>
    public ImageElement? track;
    public ImageElement? thumb;
    private bool dragging;
    private float lastY;

    /// <summary>How far the text can move: what it holds beyond its box, once it has been drawn.</summary>
    public float MaxScroll => text is null ? 0 : MathF.Max(0, text.LaidHeight - text.Rect.Size.Y);

    public bool IsShowing => text is not null && Visibility.IsVisible(text.Owner) && text.Owner.ActiveInHierarchy;

    public void ScrollBy(float units)
    {
        if (text is null) return;
        text.ScrollOffset = Clamp(text.ScrollOffset + units);
        PlaceCue();
    }

    public override void Update()
    {
        if (!IsShowing)
        {
            dragging = false;
            if (track is { Owner.ActiveSelf: true }) track.Owner.SetActive(false);
            return;
        }
        var pointer = PointerInput.CanvasPosition;
        if (PointerInput.Down)
        {
            dragging = Rect.Contains(pointer);
            lastY = pointer.Y;
        }
        else if (PointerInput.Held && dragging)
        {
            ScrollBy(lastY - pointer.Y);
            lastY = pointer.Y;
        }
        else if (PointerInput.Up) dragging = false;
        if (PointerInput.Wheel != 0 && Rect.Contains(pointer)) ScrollBy(-PointerInput.Wheel * WheelUnits);
        text!.ScrollOffset = Clamp(text.ScrollOffset);
        PlaceCue();
    }

    // Until the text has been drawn its height is not known; it may then move freely downwards.
    private float Clamp(float offset) => text is { LaidHeight: > 0 } ? Math.Clamp(offset, 0, MaxScroll) : MathF.Max(0, offset);

    private void PlaceCue()
    {
        if (track is null || thumb is null || text is null) return;
        var more = MaxScroll > 0.5f;
        track.Owner.SetActive(more);
        if (!more) return;
        var height = track.Rect.Size.Y;
        var share = text.Rect.Size.Y / text.LaidHeight;
        var thumbHeight = MathF.Max(48, height * share);
        var top = (height - thumbHeight) * (text.ScrollOffset / MaxScroll);
        thumb.Rect.Place(0, top, CueWidth, thumbHeight);
    }
}
