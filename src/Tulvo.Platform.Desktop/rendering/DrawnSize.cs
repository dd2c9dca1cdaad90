using SkiaSharp;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// The box, in whole device pixels, that an SVG picture is drawn into, and whether it keeps its shape there
/// (fits inside) or is stretched over it. A picture drawn for its box is copied about pixel for pixel, as
/// sharp as the SVG itself; one drawn for a box up to an eighth smaller still serves, so that a card that
/// grows a little as it is picked needs no new picture.
/// </summary>
public readonly record struct DrawnSize(int Width, int Height, bool Fit)
{
    /// <summary>No box known: the picture at the largest size it is ever drawn from, which serves every box.</summary>
    public static readonly DrawnSize Own = new(0, 0, Fit: true);

    public bool IsOwn => Width == 0 && Height == 0;

    /// <summary>
    /// The box of a rectangle drawn under a transform, turned or not, and never smaller than at rest (the frame's
    /// own scale), so that a thing that grows in from nothing needs one picture, not one for each step.
    /// </summary>
    /// <param name="rest">device pixels per unit of the rectangle when nothing scales it</param>
    /// <param name="fit">whether the picture keeps its shape inside the rectangle</param>
    public static DrawnSize Of(SKMatrix m, SKRect rect, float rest, bool fit)
    {
        var across = Math.Max(rest, MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
        var down = Math.Max(rest, MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
        return new(Whole(rect.Width * across), Whole(rect.Height * down), fit);
    }

    // Rounded to the nearest whole pixel, as a little less than half a pixel off is no blur to see.
    private static int Whole(float side) => Math.Max(1, (int)MathF.Round(side));

    /// <summary>Whether a picture drawn for this box serves the other one too: it is at most an eighth larger.</summary>
    public bool Covers(DrawnSize other) =>
        IsOwn || (!other.IsOwn && other.Width * 8 <= Width * 9 && other.Height * 8 <= Height * 9 && (!Fit || other.Fit));

    /// <summary>A box whose picture is sharp in both.</summary>
    public DrawnSize Union(DrawnSize other) =>
        IsOwn || other.IsOwn ? Own : new(Math.Max(Width, other.Width), Math.Max(Height, other.Height), Fit && other.Fit);

    /// <summary>The scale at which a picture of the given own size is drawn for this box (not <see cref="Own"/>): filling it either way or, fitting, the tighter way.</summary>
    public float ScaleFor(float ownWidth, float ownHeight)
    {
        var across = Width / Math.Max(1, ownWidth);
        var down = Height / Math.Max(1, ownHeight);
        return Fit ? Math.Min(across, down) : Math.Max(across, down);
    }
}
