using SkiaSharp;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Draws the scenes onto the reference canvas: every drawn object in drawing order, each graphic
/// under its object's transform and group opacity, the pressed, disabled and focused looks, and
/// open drop-down lists on top of everything. Given the SVG pictures as drawings, it draws pages to print
/// (<see cref="DrawTree"/>).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Theme _theme;
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private readonly SKPaint _ring = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _caret = new() { IsAntialias = true, StrokeWidth = 2 };
    private readonly List<(Dropdown Dropdown, float Alpha)> _openLists = new();
    private readonly List<DrawnObject> _frame = new();
    private readonly OcclusionCuller _culler;

    public SceneRenderer(TextService text, SpriteCache sprites, Theme? theme = null, VectorPictures? vectors = null)
    {
        _theme = theme ?? new Theme();
        _images = new ImagePainter(sprites, _theme, vectors);
        _texts = new TextPainter(text);
        _culler = new OcclusionCuller(sprites, _theme);
    }

    public Theme Theme => _theme;

    /// <summary>The pixels the renderer keeps from frame to frame (not the pictures), in bytes.</summary>
    public long KeptBytes => _images.KeptBytes;

    /// <param name="scale">device pixels per reference-canvas unit</param>
    public void Draw(SKCanvas canvas, IEnumerable<GameScene> scenes, float scale = 1)
    {
        var device = SKMatrix.CreateScale(scale, scale);
        canvas.ResetMatrix();
        _images.BeginFrame(scale);
        Collect(DrawOrder.Drawn(scenes), device, inside: null);
        var canvasBounds = canvas.DeviceClipBounds;
        _culler.Mark(_frame, canvasBounds);
        ClearUncovered(canvas, canvasBounds);
        for (var i = 0; i < _frame.Count; i++)
            if (!_culler.IsHidden(i)) DrawObject(canvas, _frame[i]);
        DrawOpenLists(canvas, device);
    }

    /// <summary>
    /// Draws one object and everything in it as the frame shows them, through a transform from the reference
    /// canvas onto this canvas (a page), over what the canvas holds: the rest of the scenes is left out, and the
    /// object is drawn as it looks once shown, even while it still fades in.
    /// </summary>
    public void DrawTree(SKCanvas canvas, SceneObject root, SKMatrix toCanvas)
    {
        _images.BeginFrame(toCanvas.ScaleX);
        Collect(DrawOrder.Drawn(root), toCanvas, inside: root);
        foreach (var drawn in _frame) DrawObject(canvas, drawn);
        DrawOpenLists(canvas, toCanvas);
    }

    private void Collect(List<SceneObject> drawn, SKMatrix device, SceneObject? inside)
    {
        _openLists.Clear();
        _frame.Clear();
        var identity = device == SKMatrix.Identity;
        foreach (var obj in drawn)
        {
            var alpha = Visibility.Opacity(obj, inside);
            if (alpha <= 0.001f) continue;
            var world = SkiaConvert.ToSkia(obj.Rect.WorldMatrix);
            _frame.Add(new DrawnObject(obj, alpha, identity ? world : device.PreConcat(world), SkiaConvert.ToSkia(obj.Rect.LocalRect)));
        }
    }

    private void DrawOpenLists(SKCanvas canvas, SKMatrix device)
    {
        canvas.SetMatrix(device);
        foreach (var (dropdown, alpha) in _openLists) DrawOptions(canvas, dropdown, alpha);
    }

    // Clearing costs a pass over every pixel; what opaque panels cover is left for them to fill.
    private void ClearUncovered(SKCanvas canvas, SKRectI canvasBounds)
    {
        var covered = _culler.Covered;
        if (covered.Contains(canvasBounds)) return;
        canvas.Save();
        if (!covered.IsEmpty) canvas.ClipRegion(covered, SKClipOperation.Difference);
        canvas.Clear(SkiaConvert.ToSkia(_theme.Background));
        canvas.Restore();
    }

    /// <summary>
    /// Draws one of each kind of thing off screen, so the first real frame finds fonts, shapers and
    /// compiled code ready; it can run on another thread while the window opens.
    /// </summary>
    public void WarmUp(SKCanvas canvas)
    {
        var panel = new ImageElement { Color = _theme.Surface, CornerRadius = 16, Shadow = true, OutlineWidth = 2, OutlineColor = _theme.Ink, Fill = FillMethod.Radial, FillAmount = 0.5f };
        var rect = SKRect.Create(0, 0, 400, 200);
        _images.Draw(canvas, panel, rect, panel.Color, 1);
        foreach (var role in Enum.GetValues<FontRole>())
        {
            var sample = new TextRequest(Text: "Tulvo 0123", LegacyHindi: false, Role: role, Bold: false, FontSize: 28,
                Wrap: true, ShrinkToFit: false, MinFontSize: 18, LineSpacing: 1.35f, BoxWidth: 400, BoxHeight: 200);
            _texts.Draw(canvas, sample, TextAlign.Center, 0, rect, _theme.Ink, 1);
            _texts.Draw(canvas, sample with { Text = "esjk Hkkjr", LegacyHindi = true }, TextAlign.Center, 0, rect, _theme.Ink, 1);
        }
        canvas.Clear(SkiaConvert.ToSkia(_theme.Background));
    }

    private void DrawObject(SKCanvas canvas, DrawnObject drawn)
    {
        var (obj, alpha, matrix, rect) = drawn;
        canvas.SetMatrix(matrix);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ImageElement image:
                    _images.Draw(canvas, image, rect, LookOf(image), alpha);
                    break;
                case TextElement text when !text.IsEmpty:
                    DrawText(canvas, text, rect, obj.GetComponentInParent<InputField>(), alpha);
                    break;
            }
        }
        if (obj.GetComponent<InputField>() is { IsFocused: true } focused) DrawFocusRing(canvas, focused, rect, alpha);
        if (obj.GetComponent<Dropdown>() is { IsExpanded: true } dropdown) _openLists.Add((dropdown, alpha));
    }

    private void DrawText(SKCanvas canvas, TextElement text, SKRect rect, InputField? field, float alpha)
    {
        var ofField = field is not null && field.TextView == text;
        var shown = ofField && field!.ShowsPlaceholder ? alpha * _theme.PlaceholderOpacity : alpha;
        if (text.Precedes is { } word) rect = BesideWord(text, rect, word);
        var end = _texts.Draw(canvas, text, rect, shown);
        if (!ofField || !field!.IsFocused) return;
        var caretX = field.ShowsPlaceholder ? rect.Left : end.X + 2;
        var half = text.FontSize * 0.6f;
        _caret.Color = SkiaConvert.ToSkia(text.Color, alpha);
        canvas.DrawLine(caretX, end.Y - half, caretX, end.Y + half, _caret);
    }

    // The word's box is brought into the text's own space, where the text is drawn.
    private SKRect BesideWord(TextElement text, SKRect rect, TextElement word)
    {
        if (!SkiaConvert.ToSkia(text.Owner.Rect.WorldMatrix).TryInvert(out var toText)) return rect;
        var wordRect = toText.PreConcat(SkiaConvert.ToSkia(word.Owner.Rect.WorldMatrix)).MapRect(SkiaConvert.ToSkia(word.Owner.Rect.LocalRect));
        return _texts.BeforeWord(rect, word, wordRect, text.PrecedingGap);
    }

    // A button's picture shows whether it is pressed or cannot be pressed.
    private Rgba LookOf(ImageElement image)
    {
        var button = image.Owner.GetComponentInParent<ButtonElement>();
        if (button is null || button.TargetImage != image) return image.Color;
        if (!button.Interactable) return _theme.Disabled with { A = image.Color.A };
        if (!button.IsPressed) return image.Color;
        var shade = _theme.PressedShade;
        return new Rgba((byte)(image.Color.R * shade), (byte)(image.Color.G * shade), (byte)(image.Color.B * shade), image.Color.A);
    }

    private void DrawFocusRing(SKCanvas canvas, InputField field, SKRect rect, float alpha)
    {
        var radius = field.Owner.GetComponent<ImageElement>()?.CornerRadius ?? 0;
        var width = _theme.FocusRingWidth;
        var ring = rect;
        ring.Inflate(width / 2, width / 2);
        _ring.StrokeWidth = width;
        _ring.Color = SkiaConvert.ToSkia(_theme.Primary, alpha);
        canvas.DrawRoundRect(ring, radius + width / 2, radius + width / 2, _ring);
    }

    private void DrawOptions(SKCanvas canvas, Dropdown dropdown, float alpha)
    {
        var label = dropdown.Owner.GetComponentInChildren<TextElement>();
        var panel = new ImageElement { Color = _theme.Surface, OutlineWidth = 1, OutlineColor = _theme.SecondaryInk };
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var (center, size) = PointerDispatcher.OptionRect(dropdown, i);
            var rect = SKRect.Create(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
            panel.Color = i == dropdown.Value ? Mix(_theme.Surface, _theme.Primary, 0.12f) : _theme.Surface;
            _images.Draw(canvas, panel, rect, panel.Color, alpha);
            var padded = rect;
            padded.Inflate(-16, 0);
            var request = label is null
                ? new TextRequest(Text: dropdown.Options[i], LegacyHindi: false, Role: FontRole.Body, Bold: false, FontSize: 28,
                    Wrap: false, ShrinkToFit: true, MinFontSize: 18, LineSpacing: 1.35f, BoxWidth: padded.Width, BoxHeight: padded.Height)
                : TextRequest.For(label, padded.Width, padded.Height) with { Text = dropdown.Options[i], Wrap = false, ShrinkToFit = true };
            _texts.Draw(canvas, request, TextAlign.Left, 0, padded, label?.Color ?? _theme.Ink, alpha);
        }
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), a.A);

    public void Dispose()
    {
        _images.Dispose();
        _texts.Dispose();
        _culler.Dispose();
        _ring.Dispose();
        _caret.Dispose();
    }
}
