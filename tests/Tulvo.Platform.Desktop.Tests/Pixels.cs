using SkiaSharp;

namespace Tulvo.Platform.Desktop.Tests;

/// <summary>Questions about the pixels of a drawn picture.</summary>
public static class Pixels
{
    public static int Count(SKBitmap bitmap, SKRectI area, Func<SKColor, bool> which)
    {
        var count = 0;
        for (var y = Math.Max(0, area.Top); y < Math.Min(bitmap.Height, area.Bottom); y++)
            for (var x = Math.Max(0, area.Left); x < Math.Min(bitmap.Width, area.Right); x++)
                if (which(bitmap.GetPixel(x, y))) count++;
        return count;
    }

    public static bool IsDark(SKColor c) => c.Red + c.Green + c.Blue < 200;

    public static bool Near(SKColor a, SKColor b, int tolerance = 6) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    public static SKRectI Area(int x, int y, int w, int h) => SKRectI.Create(x, y, w, h);

    /// <summary>How many pixels of two frames differ by more than the tolerance in a colour or in opacity.</summary>
    public static int Differing(SKBitmap a, SKBitmap b, int tolerance = 0)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (!Near(a.GetPixel(x, y), b.GetPixel(x, y), tolerance) || Math.Abs(a.GetPixel(x, y).Alpha - b.GetPixel(x, y).Alpha) > tolerance) count++;
        return count;
    }
}
