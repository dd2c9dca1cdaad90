using SkiaSharp;

namespace Tulvo.Platform.Desktop.Window;

/// <summary>The window's icon, drawn in the theme's colours: a teal tile with a white heart.</summary>
public static class WindowIcon
{
    public static byte[] Png(int size = 64)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var tile = new SKPaint { IsAntialias = true, Color = new SKColor(0x0F, 0x4C, 0x5C) };
        canvas.DrawRoundRect(SKRect.Create(0, 0, size, size), size * 0.2f, size * 0.2f, tile);
        using var heart = new SKPath();
        float s = size;
        heart.MoveTo(0.5f * s, 0.8f * s);
        heart.CubicTo(0.1f * s, 0.55f * s, 0.15f * s, 0.2f * s, 0.5f * s, 0.35f * s);
        heart.CubicTo(0.85f * s, 0.2f * s, 0.9f * s, 0.55f * s, 0.5f * s, 0.8f * s);
        heart.Close();
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(heart, white);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
