using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Draws images: sprites or plain rounded panels, with fill amounts, shadows and outlines. Images
/// with a shadow or a picture, or turned or scaled, are kept as pixels and copied while they look
/// the same; plain upright panels are filled directly, which is cheaper than a copy. Things in motion
/// are drawn from an image of their look at rest. A painter given the SVG pictures as drawings (a printed page,
/// drawn once) keeps nothing and draws those pictures as drawings.
/// </summary>
public sealed class ImagePainter : IDisposable
{
    private readonly SpriteCache _sprites;
    private readonly Theme _theme;
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _shadow;
    // No mipmaps: Skia rebuilt them on every draw (six pictures cost 19 ms a frame), and pictures are shown near their own size.
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly RasterCache<ImageLook> _kept = new();
    private readonly MovingLooks _moving = new();
    private readonly VectorPictures? _vectors;
    private float _scale = 1;

    public ImagePainter(SpriteCache sprites, Theme theme, VectorPictures? vectors = null)
    {
        _sprites = sprites;
        _theme = theme;
        _vectors = vectors;
        _shadow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, theme.ShadowBlur / 2) };
    }

    /// <summary>Kept pixels are counted from frame to frame; call once before each frame, with its device scale.</summary>
    public void BeginFrame(float scale = 1)
    {
        _scale = scale;
        _sprites.BeginFrame();
        _kept.BeginFrame();
        _moving.BeginFrame();
    }

    public int KeptImages => _kept.KeptImages;

    /// <summary>The pixels kept to be copied, and those of things in motion at rest, in bytes.</summary>
    public long KeptBytes => _kept.KeptBytes + _moving.KeptBytes;

    public void Draw(SKCanvas canvas, ImageElement image, SKRect rect, Rgba color, float alpha)
    {
        if (_vectors is not null)
        {
            // Drawn once: nothing worth keeping.
            DrawNow(canvas, image, _vectors.Get(image.Sprite) is null ? _sprites.Get(image.Sprite) : null, rect, color, alpha);
            return;
        }
        var m = canvas.TotalMatrix;
        var picture = _sprites.Get(image.Sprite, DrawnSize.Of(m, rect, _scale, image.PreserveAspect));
        var upright = m.SkewX == 0 && m.SkewY == 0 && m.ScaleX == _scale && m.ScaleY == _scale;
        if (upright && !image.Shadow && picture is null)
        {
            DrawNow(canvas, image, picture, rect, color, alpha);
            return;
        }
        var look = ImageLook.Of(m, image, picture, rect, color, alpha);
        if (_kept.TryCopy(canvas, look)) return;
        // A turned or scaled plain panel costs about as much to resample as to draw: only pictures, and shadows sliding upright.
        if ((picture is not null || (upright && image.Shadow)) && _moving.TryDraw(canvas, image, look, _scale, Reach(image, rect), atRest => DrawNow(atRest, image, picture, rect, color, 1))) return;
        var target = _kept.BeginRecord(canvas, look, Reach(image, rect));
        DrawNow(target ?? canvas, image, picture, rect, color, alpha);
        if (target is not null) _kept.EndRecord(canvas);
    }

    // Where the image can leave pixels: its rectangle, and its shadow's blur.
    private SKRect Reach(ImageElement image, SKRect rect)
    {
        if (!image.Shadow) return rect;
        var shadow = rect;
        shadow.Offset(0, _theme.ShadowOffsetY);
        shadow.Inflate(_theme.ShadowBlurReach, _theme.ShadowBlurReach);
        return SKRect.Union(rect, shadow);
    }

    private void DrawNow(SKCanvas canvas, ImageElement image, SKImage? picture, SKRect rect, Rgba color, float alpha)
    {
        if (image.Shadow) DrawShadow(canvas, rect, image.CornerRadius, alpha);
        var clipped = image.Fill != FillMethod.None && image.FillAmount < 1;
        if (clipped)
        {
            if (image.FillAmount <= 0) return;
            canvas.Save();
            ClipToFill(canvas, image, rect);
        }

        if (_vectors?.Get(image.Sprite) is { } drawing) DrawDrawing(canvas, drawing, image, rect, color, alpha);
        else if (picture is null) DrawPanel(canvas, rect, image.CornerRadius, color, alpha);
        else DrawPicture(canvas, picture, image, rect, color, alpha);

        if (clipped) canvas.Restore();
        if (image.OutlineWidth > 0) DrawOutline(canvas, image, rect, alpha);
    }

    private void DrawShadow(SKCanvas canvas, SKRect rect, float radius, float alpha)
    {
        _shadow.Color = SkiaConvert.ToSkia(_theme.Shadow, alpha);
        var shadowRect = rect;
        shadowRect.Offset(0, _theme.ShadowOffsetY);
        canvas.DrawRoundRect(shadowRect, radius, radius, _shadow);
    }

    private void DrawPanel(SKCanvas canvas, SKRect rect, float radius, Rgba color, float alpha)
    {
        _fill.Color = SkiaConvert.ToSkia(color, alpha);
        _fill.ColorFilter = null;
        if (radius > 0) canvas.DrawRoundRect(rect, radius, radius, _fill);
        else canvas.DrawRect(rect, _fill);
    }

    private void DrawPicture(SKCanvas canvas, SKImage picture, ImageElement image, SKRect rect, Rgba color, float alpha)
    {
        var dest = image.PreserveAspect ? FitInside(rect, picture.Width, picture.Height) : rect;
        using var tint = PaintFor(color, alpha);
        if (image.CornerRadius > 0)
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(dest, image.CornerRadius), antialias: true);
            canvas.DrawImage(picture, dest, _sampling, _fill);
            canvas.Restore();
        }
        else canvas.DrawImage(picture, dest, _sampling, _fill);
        _fill.ColorFilter = null;
    }

    // Placed and clipped as its pixels would be; a paint only where it changes something, since a PDF then
    // draws the picture as a group of its own.
    private void DrawDrawing(SKCanvas canvas, SKPicture drawing, ImageElement image, SKRect rect, Rgba color, float alpha)
    {
        var bounds = drawing.CullRect;
        var dest = image.PreserveAspect ? FitInside(rect, bounds.Width, bounds.Height) : rect;
        canvas.Save();
        if (image.CornerRadius > 0) canvas.ClipRoundRect(new SKRoundRect(dest, image.CornerRadius), antialias: true);
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / Math.Max(1, bounds.Width), dest.Height / Math.Max(1, bounds.Height));
        canvas.Translate(-bounds.Left, -bounds.Top);
        if (color with { A = 255 } == Rgba.White && color.A * alpha >= 254.5f) canvas.DrawPicture(drawing);
        else
        {
            using var tint = PaintFor(color, alpha);
            canvas.DrawPicture(drawing, _fill);
            _fill.ColorFilter = null;
        }
        canvas.Restore();
    }

    // The fill paint of a picture: its opacity, and its colour laid over it unless that is white.
    private SKColorFilter? PaintFor(Rgba color, float alpha)
    {
        _fill.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(color.A * alpha), 0, 255));
        _fill.ColorFilter = color with { A = 255 } != Rgba.White ? SKColorFilter.CreateBlendMode(SkiaConvert.ToSkia(color with { A = 255 }), SKBlendMode.Modulate) : null;
        return _fill.ColorFilter;
    }

    private void DrawOutline(SKCanvas canvas, ImageElement image, SKRect rect, float alpha)
    {
        _stroke.StrokeWidth = image.OutlineWidth;
        _stroke.Color = SkiaConvert.ToSkia(image.OutlineColor, alpha);
        var inset = rect;
        inset.Inflate(-image.OutlineWidth / 2, -image.OutlineWidth / 2);
        var radius = Math.Max(0, image.CornerRadius - image.OutlineWidth / 2);
        canvas.DrawRoundRect(inset, radius, radius, _stroke);
    }

    // Bars fill left to right and upwards; the ring fills clockwise from twelve o'clock.
    private static void ClipToFill(SKCanvas canvas, ImageElement image, SKRect rect)
    {
        var amount = image.FillAmount;
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + rect.Width * amount, rect.Bottom));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(new SKRect(rect.Left, rect.Bottom - rect.Height * amount, rect.Right, rect.Bottom));
                break;
            case FillMethod.Radial:
                var reach = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2;
                var oval = new SKRect(rect.MidX - reach, rect.MidY - reach, rect.MidX + reach, rect.MidY + reach);
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(rect.MidX, rect.MidY);
                    builder.ArcTo(oval, -90, 360 * amount, forceMoveTo: false);
                    builder.Close();
                    using var pie = builder.Detach();
                    canvas.ClipPath(pie, antialias: true);
                }
                break;
        }
    }

    private static SKRect FitInside(SKRect rect, float width, float height)
    {
        if (width <= 0 || height <= 0) return rect;
        var scale = Math.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
        _shadow.Dispose();
        _kept.Dispose();
        _moving.Dispose();
    }
}
