using System.Globalization;
using SkiaSharp;

namespace Tulvo.Bench.Frame;

/// <summary>Compares the frames kept by two runs, so a faster renderer can be shown to draw the same picture.</summary>
public static class FrameComparison
{
    public static int Run(string before, string after)
    {
        foreach (var file in Directory.GetFiles(before, "*.png").Order(StringComparer.Ordinal))
        {
            var other = Path.Combine(after, Path.GetFileName(file));
            using var a = SKBitmap.Decode(file);
            using var b = SKBitmap.Decode(other);
            if (a is null || b is null || a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"{Path.GetFileName(file)}: missing or of another size in {after}");
                continue;
            }
            var differing = 0;
            var visible = 0;
            var largest = 0;
            var where = SKRectI.Empty;
            for (var y = 0; y < a.Height; y++)
                for (var x = 0; x < a.Width; x++)
                {
                    var p = a.GetPixel(x, y);
                    var q = b.GetPixel(x, y);
                    var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                    if (d > 0) differing++;
                    if (d > 2)
                    {
                        visible++;
                        where = where.IsEmpty ? new SKRectI(x, y, x + 1, y + 1) : SKRectI.Union(where, new SKRectI(x, y, x + 1, y + 1));
                    }
                    largest = Math.Max(largest, d);
                }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Path.GetFileName(file)}: {differing} pixels differ ({100.0 * differing / (a.Width * a.Height):0.000} %), largest channel difference {largest}; {visible} differ by more than 2, within {where}"));
        }
        return 0;
    }
}
