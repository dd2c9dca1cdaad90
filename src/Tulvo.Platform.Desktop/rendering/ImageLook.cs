using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Everything an image element's pixels depend on, in device space but for the transform's
/// whole-pixel part: the key of its kept pixels.
/// </summary>
public readonly record struct ImageLook(
    SKImage? Picture,
    float ScaleX,
    float SkewX,
    float SkewY,
    float ScaleY,
    float FractionX,
    float FractionY,
    SKRect Rect,
    Rgba Color,
    float Alpha,
    FillMethod Fill,
    float FillAmount,
    bool PreserveAspect,
    float CornerRadius,
    bool Shadow,
    float OutlineWidth,
    Rgba OutlineColor)
{
    public static ImageLook Of(SKMatrix m, ImageElement image, SKImage? picture, SKRect rect, Rgba color, float alpha) => new(
        picture, m.ScaleX, m.SkewX, m.SkewY, m.ScaleY, m.TransX - MathF.Floor(m.TransX), m.TransY - MathF.Floor(m.TransY),
        rect, color, alpha, image.Fill, image.FillAmount, image.PreserveAspect, image.CornerRadius, image.Shadow,
        image.OutlineWidth, image.OutlineColor);
}
