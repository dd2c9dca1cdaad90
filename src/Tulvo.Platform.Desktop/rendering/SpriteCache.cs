using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Decodes each sprite file once (SVG, PNG, JPEG, WebP) into pixels. Relative paths are read from
/// the content folder. A missing or unreadable file is logged once and the image draws as a plain
/// panel. Reading an SVG costs far more than decoding a PNG, so with a cache folder the drawn
/// SVG is kept there as a PNG, named by the file's path, size and time, and later starts read that.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private const float SvgScale = 2;
    private const float MaxSvgSide = 2048;

    private readonly string _contentFolder;
    private readonly string? _rasterFolder;
    private readonly Dictionary<string, SKImage?> _images = new();

    public SpriteCache(string contentFolder, string? rasterFolder = null)
    {
        _contentFolder = contentFolder;
        _rasterFolder = rasterFolder;
    }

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
            if (full.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return LoadSvg(full);
            var image = DecodeRaster(full);
            if (image is null) GameLog.Write($"Picture {full} could not be decoded; drawn as a plain panel");
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            GameLog.Write($"Picture {full} could not be read ({e.Message}); drawn as a plain panel");
            return null;
        }
    }

    // Decoded once into memory: an encoded image would be decoded again on every draw.
    private static SKImage? DecodeRaster(string path)
    {
        using var encoded = SKImage.FromEncodedData(path);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private SKImage? LoadSvg(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("no such file", path);
        var kept = KeptRaster(path);
        if (kept is not null && File.Exists(kept) && DecodeRaster(kept) is { } fromCache) return fromCache;
        var image = Rasterise(path);
        if (image is null)
        {
            GameLog.Write($"Picture {path} could not be read as SVG; drawn as a plain panel");
            return null;
        }
        if (kept is not null) Keep(image, kept);
        return image;
    }

    private string? KeptRaster(string path)
    {
        if (_rasterFolder is null) return null;
        var file = new FileInfo(path);
        var key = $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}|{SvgScale}";
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32];
        return Path.Combine(_rasterFolder, name + ".png");
    }

    private static void Keep(SKImage image, string path)
    {
        try
        {
            PngFile.Write(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"Picture cache {path} could not be written ({e.Message})");
        }
    }

    // Drawn at twice its own size, so a picture stays sharp on a card that shows it larger.
    private static SKImage? Rasterise(string path)
    {
        using var svg = new SKSvg();
        using var picture = svg.Load(path);
        if (picture is null) return null;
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
