using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>
/// Shapes runs with HarfBuzz. One shaper per typeface (the first costs milliseconds, later runs
/// microseconds) and each (text, typeface, size) is shaped once.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();
    private readonly Dictionary<(string Text, SKTypeface Typeface, float Size), ShapedRun> _runs = new();

    public int CachedRuns => _runs.Count;

    public ShapedRun Shape(string text, SKTypeface typeface, float size)
    {
        var key = (text, typeface, size);
        if (_runs.TryGetValue(key, out var run)) return run;
        run = ShapeNew(text, typeface, size);
        _runs[key] = run;
        return run;
    }

    private ShapedRun ShapeNew(string text, SKTypeface typeface, float size)
    {
        if (!_shapers.TryGetValue(typeface, out var shaper))
        {
            shaper = new SKShaper(typeface);
            _shapers[typeface] = shaper;
        }
        using var font = new SKFont(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var result = shaper.Shape(text, font);
        if (result.Codepoints.Length == 0) return new ShapedRun(null, result.Width);
        using var builder = new SKTextBlobBuilder();
        var buffer = builder.AllocatePositionedRun(font, result.Codepoints.Length);
        var glyphs = buffer.Glyphs;
        for (var i = 0; i < result.Codepoints.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        buffer.SetPositions(result.Points);
        return new ShapedRun(builder.Build(), result.Width);
    }

    /// <summary>Forgets every shaped run; layouts holding them must be forgotten first.</summary>
    public void Clear()
    {
        foreach (var run in _runs.Values) run.Blob?.Dispose();
        _runs.Clear();
    }

    public void Dispose()
    {
        Clear();
        foreach (var shaper in _shapers.Values) shaper.Dispose();
        _shapers.Clear();
    }
}
