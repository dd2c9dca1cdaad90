using SkiaSharp;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Decodes each sprite file once (PNG, JPEG, WebP). Relative paths are read from the content
/// folder. A missing or unreadable file is logged once and the image draws as a plain panel.
/// </summary>
public sealed class SpriteCache : IDisposable
{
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

    public void Dispose()
    {
        foreach (var image in _images.Values) image?.Dispose();
        _images.Clear();
    }
}
