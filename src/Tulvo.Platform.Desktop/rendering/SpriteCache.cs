using SkiaSharp;
using Svg.Skia;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Decodes each sprite file once (SVG, PNG, JPEG, WebP) into pixels. Relative paths are read from
/// the content folder. A missing or unreadable file is logged once and the image draws as a plain panel.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private const float SvgScale = 2;
    private const float MaxSvgSide = 2048;

    private readonly string _contentFolder;
    private readonly Dictionary<string, SKImage?> _images = new();

    public SpriteCache(string contentFolder) => _contentFolder = contentFolder;

    public SKImage? Get(Sprite? sprite)
    {
        if (sprite?.Path is not { Length: > 0 } path) return null;
        if (_images.TryGetValue(path, out var image)) return image;
        image = Load(path);
        _images[path] = image;
        return image;
    }

    private SKImage? Load(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path);
        try
        {
            if (full.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return Rasterise(full);
            // Decoded once into memory: an encoded image would be decoded again on every draw.
            using var encoded = SKImage.FromEncodedData(full);
            var image = encoded?.ToRasterImage(ensurePixelData: true);
            if (image is null) GameLog.Write($"Picture {full} could not be decoded; drawn as a plain panel");
            return image;
        }
        catch (IOException e)
        {
            GameLog.Write($"Picture {full} could not be read ({e.Message}); drawn as a plain panel");
            return null;
        }
    }

    // Drawn at twice its own size, so a picture stays sharp on a card that shows it larger.
    private static SKImage? Rasterise(string path)
    {
        using var svg = new SKSvg();
        using var picture = svg.Load(path);
        if (picture is null)
        {
            GameLog.Write($"Picture {path} could not be read as SVG; drawn as a plain panel");
            return null;
        }
        var bounds = picture.CullRect;
        var scale = Math.Min(SvgScale, MaxSvgSide / Math.Max(1, Math.Max(bounds.Width, bounds.Height)));
        var info = new SKImageInfo((int)Math.Ceiling(bounds.Width * scale), (int)Math.Ceiling(bounds.Height * scale), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image?.Dispose();
        _images.Clear();
    }
}
