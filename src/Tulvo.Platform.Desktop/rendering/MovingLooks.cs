using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Draws things in motion (a card swiped, a panel sliding in, turning, growing or fading) from one image of
/// their look at rest: upright, at the frame's scale, fully opaque, with picture, blurred shadow and outline
/// together. While a thing moves its look changes every frame, so kept device pixels cannot serve it, and
/// drawing it afresh costs a clip, a resample of its picture and a blur each frame; its rest image costs one
/// resample, or a copy while it slides upright. An element moves when its transform or opacity differs from the frame before, so a thing
/// that stands still is drawn exactly as before (and from its next frame on, once it stops).
/// </summary>
internal sealed class MovingLooks : IDisposable
{
    private const int KeepFrames = 60;
    private const long MaxBytes = 24L * 1024 * 1024;

    // The look each image element had when last drawn, to tell whether it moves.
    private readonly Dictionary<ImageElement, Seen> _last = new(ReferenceEqualityComparer.Instance);
    // Things that look alike at rest (the cards of a deck) share one image.
    private readonly Dictionary<ImageLook, Rest> _rest = new();
    private readonly List<ImageElement> _gone = new();
    private readonly List<ImageLook> _stale = new();
    private readonly SKPaint _paint = new();
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private int _frame;
    private long _bytes;

    /// <summary>The pixels of the images at rest, in bytes.</summary>
    public long KeptBytes => _bytes;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 30 != 0 && _bytes < MaxBytes) return;
        var oldest = _frame - KeepFrames;
        foreach (var (element, seen) in _last)
            if (seen.Frame < oldest) _gone.Add(element);
        foreach (var element in _gone) _last.Remove(element);
        _gone.Clear();
        var oldestImage = _bytes >= MaxBytes ? int.MaxValue : oldest;
        foreach (var (key, rest) in _rest)
            if (rest.LastUsed < oldestImage) _stale.Add(key);
        foreach (var key in _stale)
        {
            _bytes -= (long)_rest[key].Image.Width * _rest[key].Image.Height * 4;
            _rest[key].Image.Dispose();
            _rest.Remove(key);
        }
        _stale.Clear();
    }

    /// <summary>
    /// Draws the look from its rest image when its element moves; false when it stands still, is seen for
    /// the first time, or is too large to keep, for the caller to draw it as usual.
    /// </summary>
    /// <param name="reach">where the look can leave pixels, in its own units</param>
    /// <param name="drawAtRest">draws the look fully opaque on the canvas it is given</param>
    public bool TryDraw(SKCanvas canvas, ImageElement element, in ImageLook look, float scale, SKRect reach, Action<SKCanvas> drawAtRest)
    {
        var key = AtRest(look, scale);
        // Only the transform or the opacity may change: a panel that grows or changes colour is drawn as usual.
        var moves = _last.TryGetValue(element, out var seen) && seen.Frame == _frame - 1 && seen.Look != look && AtRest(seen.Look, scale) == key;
        _last[element] = new Seen(look, _frame);
        if (!moves) return false;
        if (!_rest.TryGetValue(key, out var rest))
        {
            if (Record(scale, reach, drawAtRest) is not { } recorded) return false;
            _rest[key] = rest = recorded;
        }
        rest.LastUsed = _frame;
        _paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(look.Alpha * 255), 0, 255));
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX != scale || m.ScaleY != scale)
        {
            canvas.DrawImage(rest.Image, rest.Bounds, _sampling, _paint);
            return true;
        }
        // Sliding upright, it is copied at the nearest whole pixel: a copy costs a fraction of a resample.
        var at = m.MapPoint(rest.Bounds.Left, rest.Bounds.Top);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(rest.Image, MathF.Round(at.X), MathF.Round(at.Y), new SKSamplingOptions(SKFilterMode.Nearest), _paint);
        canvas.Restore();
        return true;
    }

    private static ImageLook AtRest(in ImageLook look, float scale) =>
        look with { ScaleX = scale, SkewX = 0, SkewY = 0, ScaleY = scale, FractionX = 0, FractionY = 0, Alpha = 1 };

    private Rest? Record(float scale, SKRect reach, Action<SKCanvas> drawAtRest)
    {
        var margin = 1 / scale;
        var width = (int)MathF.Ceiling((reach.Width + 2 * margin) * scale);
        var height = (int)MathF.Ceiling((reach.Height + 2 * margin) * scale);
        if (width <= 0 || height <= 0 || (long)width * height * 4 > MaxBytes / 4) return null;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(margin - reach.Left, margin - reach.Top);
        drawAtRest(surface.Canvas);
        _bytes += (long)width * height * 4;
        return new Rest(surface.Snapshot(), SKRect.Create(reach.Left - margin, reach.Top - margin, width / scale, height / scale));
    }

    public void Dispose()
    {
        foreach (var rest in _rest.Values) rest.Image.Dispose();
        _rest.Clear();
        _last.Clear();
        _paint.Dispose();
    }

    private readonly record struct Seen(ImageLook Look, int Frame);

    private sealed class Rest(SKImage image, SKRect bounds)
    {
        public SKImage Image { get; } = image;
        public SKRect Bounds { get; } = bounds;
        public int LastUsed { get; set; }
    }
}
