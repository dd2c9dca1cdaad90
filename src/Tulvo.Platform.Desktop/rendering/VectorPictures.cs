using SkiaSharp;
using Svg.Skia;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// The SVG sprites as drawings rather than pixels, for a page drawn once at its own size: sharp at any size, and
/// kept as paths and text in a PDF. Each file is read once; a sprite that is no SVG, or an SVG that cannot be
/// read, has none, and is drawn from its pixels.
/// </summary>
public sealed class VectorPictures : IDisposable
{
    private readonly string _contentFolder;
    // The drawing belongs to the reader that made it, so the reader is kept with it.
    private readonly Dictionary<string, SKSvg?> _read = new();

    public VectorPictures(string contentFolder) => _contentFolder = contentFolder;

    public SKPicture? Get(Sprite? sprite)
    {
        if (sprite?.Png is not null || sprite?.Path is not { Length: > 0 } path || !path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return null;
        if (!_read.TryGetValue(path, out var svg)) _read[path] = svg = Read(Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path));
        return svg?.Picture;
    }

    private static SKSvg? Read(string full)
    {
        var svg = new SKSvg();
        try
        {
            if (svg.Load(full) is not null) return svg;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            GameLog.Write($"Picture {full} could not be read as a drawing ({e.Message}); printed from its pixels");
        }
        svg.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var svg in _read.Values) svg?.Dispose();
        _read.Clear();
    }
}
