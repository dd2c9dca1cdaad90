using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Decodes sprite files (SVG, PNG, JPEG, WebP) into pixels for the drawing thread, an SVG at the size of
/// the box it is drawn in, and keeps them while they are drawn. Relative paths are read from the content
/// folder. A missing or unreadable file is logged once and the image draws as a plain panel. With a cache
/// folder, drawn SVGs are kept there as PNGs. Once warming is started, pictures asked for ahead are read on
/// another thread and taken from it when first drawn. Past a bound of pixels, pictures no frame has drawn
/// for a while are let go, the longest unused first, and read again when shown again.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private const int KeepFrames = 120;
    private const long MaxBytes = 8L * 1024 * 1024;

    private readonly string _contentFolder;
    private readonly string? _rasterFolder;
    private readonly Dictionary<string, Held> _held = new();
    private readonly Dictionary<string, SKImage?> _made = new();
    private readonly List<string> _unused = new();
    private PictureWarmer? _warmer;
    private int _frame;
    private long _bytes;

    public SpriteCache(string contentFolder, string? rasterFolder = null)
    {
        _contentFolder = contentFolder;
        _rasterFolder = rasterFolder;
    }

    /// <summary>SVG pictures drawn on the thread that asks for pictures (not warmed, not read from the cache folder).</summary>
    internal int SvgsDrawnHere { get; private set; }

    /// <summary>The pixels of the pictures kept from files, in bytes.</summary>
    public long HeldBytes => _bytes;

    internal PictureWarmer? Warmer => _warmer;

    /// <summary>Starts a frame; every half second, past the bound, lets go of pictures not drawn for two seconds.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 30 != 0 || _bytes <= MaxBytes) return;
        foreach (var (path, held) in _held.OrderBy(h => h.Value.LastUsed))
        {
            if (_bytes <= MaxBytes * 3 / 4 || held.LastUsed > _frame - KeepFrames) break;
            _unused.Add(path);
            Replace(held, null, held.Size);
        }
        foreach (var path in _unused)
        {
            _held.Remove(path);
            _warmer?.Forget(path);
        }
        _unused.Clear();
    }

    /// <summary>Whether the sprite may draw a picture (rather than a plain panel), without reading it.</summary>
    public bool MayDraw(Sprite? sprite) =>
        sprite?.Png is not null || (sprite?.Path is { Length: > 0 } path && (!_held.TryGetValue(path, out var held) || held.Image is not null));

    /// <summary>The picture at its largest size, for callers that do not know the box it is drawn in.</summary>
    public SKImage? Get(Sprite? sprite) => Get(sprite, DrawnSize.Own);

    /// <summary>The picture, sharp in the given box: a picture kept for a smaller box is read again for the larger one.</summary>
    public SKImage? Get(Sprite? sprite, DrawnSize size)
    {
        if (sprite?.Png is { } png) return Made(sprite.Name, png);
        if (sprite?.Path is not { Length: > 0 } path) return null;
        if (!PictureFile.IsSvg(path)) size = DrawnSize.Own;
        if (_held.TryGetValue(path, out var held))
        {
            held.LastUsed = _frame;
            if (held.Image is null || held.Size.Covers(size)) return held.Image;
            var larger = held.Size.Union(size);
            if (_warmer is null) Replace(held, Load(path, larger, beingRead: false), larger);
            else if (_warmer.TakeLarger(path, larger) is ({ } read, var image)) Replace(held, image ?? Load(path, read, beingRead: false), read);
            return held.Image;
        }
        var (ready, warmed, beingRead, warmedSize) = _warmer?.Take(path) ?? (false, null, false, null);
        held = new Held { LastUsed = _frame };
        _held[path] = held;
        if (ready && warmedSize!.Value.Covers(size)) Replace(held, warmed, warmedSize.Value);
        else
        {
            if (warmed is not null) Release(warmed);
            // A picture drawn into the cache folder for a box large enough is read from there.
            var wanted = warmedSize is { } kept && kept.Covers(size) ? kept : size;
            Replace(held, Load(path, wanted, beingRead), wanted);
        }
        return held.Image;
    }

    // Kept under its name, which no file path takes.
    private SKImage? Made(string name, byte[] png)
    {
        if (!_made.TryGetValue(name, out var image)) _made[name] = image = SKImage.FromEncodedData(png);
        return image;
    }

    /// <summary>Starts the thread that reads pictures asked for by <see cref="Warm"/>; it first compiles the SVG reader.</summary>
    public void StartWarming() => _warmer ??= new PictureWarmer(FullPath, _rasterFolder);

    /// <summary>Asks for pictures to be read ahead for their boxes, in order; does nothing until warming is started.</summary>
    public void Warm(IEnumerable<(Sprite Sprite, DrawnSize Size)> sprites)
    {
        if (_warmer is null) return;
        foreach (var (sprite, size) in sprites)
            if (sprite.Path is { Length: > 0 } path && !_held.ContainsKey(path)) _warmer.Warm(path, PictureFile.IsSvg(path) ? size : DrawnSize.Own);
    }

    // A picture the warmer is reading at this moment is read here too, not waited for, and kept by the
    // warmer; one drawn here is kept in the cache folder by the warmer's thread, off this one.
    private SKImage? Load(string path, DrawnSize size, bool beingRead)
    {
        Action<SKImage, string>? keep = beingRead ? null : _warmer is { } warmer ? warmer.Keep : PictureFile.Keep;
        var image = PictureFile.Load(FullPath(path), size, _rasterFolder, keep, out var drewSvg);
        if (drewSvg) SvgsDrawnHere++;
        return image;
    }

    private void Replace(Held held, SKImage? image, DrawnSize size)
    {
        if (held.Image is { } old)
        {
            _bytes -= Bytes(old);
            Release(old);
        }
        held.Image = image;
        held.Size = size;
        _bytes += Bytes(image);
    }

    // The warmer may still be keeping a picture drawn here in the cache folder: it disposes of it after that.
    private void Release(SKImage image)
    {
        if (_warmer is { } warmer) warmer.Release(image);
        else image.Dispose();
    }

    private static long Bytes(SKImage? image) => image is null ? 0 : (long)image.Width * image.Height * 4;

    private string FullPath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path);

    public void Dispose()
    {
        // The warmer first: it may be keeping one of these pictures in the cache folder.
        _warmer?.Dispose();
        _warmer = null;
        foreach (var held in _held.Values) held.Image?.Dispose();
        _held.Clear();
        foreach (var image in _made.Values) image?.Dispose();
        _made.Clear();
    }

    private sealed class Held
    {
        public SKImage? Image;
        public DrawnSize Size;
        public int LastUsed;
    }
}
