using SkiaSharp;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Keeps the pixels of draws that look the same frame after frame (a blurred shadow, a scaled or
/// turned picture), drawn once in device space and then copied onto the frame at a whole-pixel
/// offset, which costs far less than blurring or resampling again. The key holds everything the
/// look depends on, including the transform without its whole-pixel part, so an object that moves
/// by whole pixels keeps its pixels. A look is kept from its second frame on, so something that
/// changes every frame (an animation) is drawn directly; looks unused for a while are let go.
/// </summary>
public sealed class RasterCache<TKey> : IDisposable where TKey : struct, IEquatable<TKey>
{
    private const int KeepFrames = 120;
    // A played level at 1920 × 1080 keeps up to about 50 MB when let be; what it shows at once needs far less.
    private const long MaxBytes = 32L * 1024 * 1024;
    private const int MaxEntries = 4096;

    private readonly Dictionary<TKey, Entry> _entries = new();
    private readonly List<TKey> _stale = new();
    private readonly SKPaint _copy = new();
    private int _frame;
    private long _bytes;
    private Recording? _recording;

    public int KeptImages { get; private set; }

    /// <summary>The kept pixels, in bytes.</summary>
    public long KeptBytes => _bytes;

    /// <summary>Starts a frame: looks not used for <see cref="KeepFrames"/> frames are let go.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 30 != 0 && _entries.Count < MaxEntries && _bytes < MaxBytes) return;
        foreach (var (key, entry) in _entries)
            if (entry.LastUsed < _frame - KeepFrames) _stale.Add(key);
        LetGo(_stale);
        // Over a bound, the looks used longest ago go first, down to three quarters of it, so that what the
        // frame shows is not all drawn afresh at once.
        if (_entries.Count < MaxEntries && _bytes < MaxBytes) return;
        _stale.AddRange(_entries.OrderBy(e => e.Value.LastUsed).Select(e => e.Key));
        var (bytes, count, i) = (_bytes, _entries.Count, 0);
        for (; i < _stale.Count && (bytes > MaxBytes * 3 / 4 || count > MaxEntries * 3 / 4); i++, count--)
            bytes -= _entries[_stale[i]].Image is { } image ? (long)image.Width * image.Height * 4 : 0;
        _stale.RemoveRange(i, _stale.Count - i);
        LetGo(_stale);
    }

    private void LetGo(List<TKey> keys)
    {
        foreach (var key in keys)
        {
            Forget(_entries[key]);
            _entries.Remove(key);
        }
        keys.Clear();
    }

    /// <summary>Copies the kept pixels of the look onto the canvas; false when they are not kept.</summary>
    public bool TryCopy(SKCanvas canvas, in TKey key)
    {
        if (!_entries.TryGetValue(key, out var entry)) return false;
        entry.LastUsed = _frame;
        if (entry.Image is null) return false;
        var m = canvas.TotalMatrix;
        CopyOnto(canvas, entry.Image, MathF.Floor(m.TransX) + entry.Left, MathF.Floor(m.TransY) + entry.Top);
        return true;
    }

    /// <summary>
    /// A canvas to draw the look on, with the same transform but for its whole-pixel part, when the
    /// look is worth keeping; null to draw it straight onto the frame. <see cref="EndRecord"/> follows.
    /// </summary>
    public SKCanvas? BeginRecord(SKCanvas canvas, in TKey key, SKRect localBounds)
    {
        var m = canvas.TotalMatrix;
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = new Entry { LastUsed = _frame };
            return null;
        }
        var fraction = m;
        fraction.TransX = m.TransX - MathF.Floor(m.TransX);
        fraction.TransY = m.TransY - MathF.Floor(m.TransY);
        var device = fraction.MapRect(localBounds);
        var bounds = new SKRectI((int)MathF.Floor(device.Left) - 1, (int)MathF.Floor(device.Top) - 1, (int)MathF.Ceiling(device.Right) + 1, (int)MathF.Ceiling(device.Bottom) + 1);
        if (bounds.Width <= 0 || bounds.Height <= 0 || (long)bounds.Width * bounds.Height * 4 > MaxBytes / 8) return null;
        var surface = SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (surface is null) return null;
        surface.Canvas.Clear(SKColors.Transparent);
        fraction.TransX -= bounds.Left;
        fraction.TransY -= bounds.Top;
        surface.Canvas.SetMatrix(fraction);
        _recording = new Recording(surface, entry, bounds.Left, bounds.Top);
        return surface.Canvas;
    }

    /// <summary>Keeps what was drawn on the canvas from <see cref="BeginRecord"/> and copies it onto the frame.</summary>
    public void EndRecord(SKCanvas canvas)
    {
        var recording = _recording ?? throw new InvalidOperationException("EndRecord without BeginRecord");
        _recording = null;
        using (recording.Surface)
        {
            Forget(recording.Entry);
            recording.Entry.Image = recording.Surface.Snapshot();
            recording.Entry.Left = recording.Left;
            recording.Entry.Top = recording.Top;
        }
        _bytes += (long)recording.Entry.Image.Width * recording.Entry.Image.Height * 4;
        KeptImages++;
        var m = canvas.TotalMatrix;
        CopyOnto(canvas, recording.Entry.Image, MathF.Floor(m.TransX) + recording.Left, MathF.Floor(m.TransY) + recording.Top);
    }

    private void CopyOnto(SKCanvas canvas, SKImage image, float x, float y)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest), _copy);
        canvas.Restore();
    }

    private void Forget(Entry entry)
    {
        if (entry.Image is null) return;
        _bytes -= (long)entry.Image.Width * entry.Image.Height * 4;
        KeptImages--;
        entry.Image.Dispose();
        entry.Image = null;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Forget(entry);
        _entries.Clear();
        _copy.Dispose();
    }

    private sealed class Entry
    {
        public SKImage? Image;
        public int Left;
        public int Top;
        public int LastUsed;
    }

    private sealed record Recording(SKSurface Surface, Entry Entry, int Left, int Top);
}
