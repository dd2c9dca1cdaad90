using System.Numerics;
using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>Conversions from the scene's types to Skia's.</summary>
public static class SkiaConvert
{
    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(Rgba c, float alpha = 1) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * alpha), 0, 255));

    public static SKRect ToSkia((float X, float Y, float Width, float Height) r) => SKRect.Create(r.X, r.Y, r.Width, r.Height);
}
