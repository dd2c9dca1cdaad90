using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Decodes each sprite file once (SVG, PNG, JPEG, WebP) into pixels, for the drawing thread.
/// Relative paths are read from the content folder. A missing or unreadable file is logged once
/// and the image draws as a plain panel. With a cache folder, drawn SVGs are kept there as PNGs.
/// Once warming is started, pictures asked for ahead are read on another thread and taken from it
/// when first drawn.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private readonly string _contentFolder;
    private readonly string? _rasterFolder;
    private readonly Dictionary<string, SKImage?> _images = new();
    private PictureWarmer? _warmer;

    public SpriteCache(string contentFolder, string? rasterFolder = null)
    {
        _contentFolder = contentFolder;
        _rasterFolder = rasterFolder;
    }

    /// <summary>SVG pictures drawn on the thread that asks for pictures (not warmed, not read from the cache folder).</summary>
    internal int SvgsDrawnHere { get; private set; }

    internal PictureWarmer? Warmer => _warmer;

    public SKImage? Get(Sprite? sprite)
    {
        if (sprite?.Png is { } png) return Made(sprite.Name, png);
        if (sprite?.Path is not { Length: > 0 } path) return null;
        if (_images.TryGetValue(path, out var image)) return image;
        var (ready, warmed, beingRead) = _warmer?.Take(path) ?? (false, null, false);
        image = ready ? warmed : Load(path, beingRead);
        _images[path] = image;
        return image;
    }

    // Kept under its name, which no file path takes.
    private SKImage? Made(string name, byte[] png)
    {
        var key = "made:" + name;
        if (!_images.TryGetValue(key, out var image)) _images[key] = image = SKImage.FromEncodedData(png);
        return image;
    }

    /// <summary>Starts the thread that reads pictures asked for by <see cref="Warm"/>; it first compiles the SVG reader.</summary>
    public void StartWarming() => _warmer ??= new PictureWarmer(FullPath, _rasterFolder);

    /// <summary>Asks for pictures to be read ahead, in order; does nothing until warming is started.</summary>
    public void Warm(IEnumerable<Sprite> sprites)
    {
        if (_warmer is null) return;
        foreach (var sprite in sprites)
            if (sprite.Path is { Length: > 0 } path && !_images.ContainsKey(path)) _warmer.Warm(path);
    }

    // A picture the warmer is reading at this moment is read here too, not waited for, and kept by the
    // warmer; one drawn here is kept in the cache folder by the warmer's thread, off this one.
    private SKImage? Load(string path, bool beingRead)
    {
        Action<SKImage, string>? keep = beingRead ? null : _warmer is { } warmer ? warmer.Keep : PictureFile.Keep;
        var image = PictureFile.Load(FullPath(path), _rasterFolder, keep, out var drewSvg);
        if (drewSvg) SvgsDrawnHere++;
        return image;
    }

    private string FullPath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path);

    public void Dispose()
    {
        _warmer?.Dispose();
        _warmer = null;
        foreach (var image in _images.Values) image?.Dispose();
        _images.Clear();
    }
}
