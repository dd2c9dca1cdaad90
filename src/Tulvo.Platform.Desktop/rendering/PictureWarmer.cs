using System.Collections.Concurrent;
using SkiaSharp;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Reads pictures before they are needed, on a thread of its own at low priority, so that the
/// drawing thread finds them ready instead of drawing an SVG in the middle of a frame. The lock
/// guards only who reads which picture, never a read itself, so the drawing thread never waits
/// for one. Finished pictures wait here until the drawing thread takes them, up to a budget of
/// pixels; past it a picture is only drawn into the cache folder and its pixels let go, so that
/// the drawing thread decodes a PNG instead of drawing the SVG, and memory stays as it was.
/// </summary>
internal sealed class PictureWarmer : IDisposable
{
    private const long BudgetBytes = 4L * 1024 * 1024;

    // Kept: drawn into the cache folder, its pixels let go.
    private enum State { Queued, Reading, Ready, Kept, Taken }

    private sealed class Entry(State state)
    {
        public State State = state;
        public SKImage? Image;
    }

    private readonly Func<string, string> _fullPath;
    private readonly string? _rasterFolder;
    // A path to read, or a picture drawn elsewhere to keep in the cache folder.
    private readonly BlockingCollection<(string Path, SKImage? Drawn)> _queue = new();
    private readonly Dictionary<string, Entry> _entries = new();
    private readonly Lock _lock = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private long _readyBytes;
    private int _svgsDrawn;

    public PictureWarmer(Func<string, string> fullPath, string? rasterFolder)
    {
        _fullPath = fullPath;
        _rasterFolder = rasterFolder;
        _thread = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Picture warmer" };
        _thread.Start();
    }

    /// <summary>SVG pictures drawn by the warmer (not read from the cache folder).</summary>
    public int SvgsDrawn => Volatile.Read(ref _svgsDrawn);

    /// <summary>Whether a picture asked for is read: waiting to be taken, or drawn into the cache folder.</summary>
    public bool IsDone(string path)
    {
        lock (_lock) return _entries.TryGetValue(path, out var entry) && entry.State is State.Ready or State.Kept;
    }

    /// <summary>Asks for a picture to be read; one already asked for, or taken, is left alone.</summary>
    public void Warm(string path)
    {
        lock (_lock)
        {
            if (_queue.IsAddingCompleted || !_entries.TryAdd(path, new Entry(State.Queued))) return;
        }
        _queue.Add((path, null));
    }

    /// <summary>
    /// Writes a picture drawn on another thread to the cache folder on this one. The picture is
    /// only read here, and its pixels never change, so the drawing thread may go on drawing it;
    /// its owner disposes of it only after this warmer (see <see cref="SpriteCache.Dispose"/>).
    /// </summary>
    public void Keep(SKImage drawn, string keptPath)
    {
        if (!_queue.IsAddingCompleted) _queue.Add((keptPath, drawn));
    }

    /// <summary>
    /// Called by the drawing thread for a picture it needs now. Ready: the picture, handed over.
    /// Otherwise the caller reads it itself rather than wait, and the warmer leaves it alone; when
    /// the warmer is reading it at this moment, the caller must not also keep it in the cache folder.
    /// </summary>
    public (bool Ready, SKImage? Image, bool BeingRead) Take(string path)
    {
        lock (_lock)
        {
            if (!_entries.TryGetValue(path, out var entry))
            {
                _entries[path] = new Entry(State.Taken);
                return (false, null, false);
            }
            var was = entry.State;
            var image = entry.Image;
            entry.State = State.Taken;
            entry.Image = null;
            if (was != State.Ready) return (false, null, was == State.Reading);
            _readyBytes -= Bytes(image);
            return (true, image, false);
        }
    }

    private void Work()
    {
        try
        {
            PictureFile.WarmUp();
            foreach (var (path, drawn) in _queue.GetConsumingEnumerable(_stop.Token))
            {
                if (drawn is not null)
                {
                    PictureFile.Keep(drawn, path);
                    continue;
                }
                lock (_lock)
                {
                    var entry = _entries[path];
                    if (entry.State != State.Queued) continue;
                    entry.State = State.Reading;
                }
                var image = PictureFile.Load(_fullPath(path), _rasterFolder, PictureFile.Keep, out var drewSvg);
                if (drewSvg) Interlocked.Increment(ref _svgsDrawn);
                lock (_lock)
                {
                    var entry = _entries[path];
                    if (entry.State == State.Taken)
                    {
                        image?.Dispose();
                        continue;
                    }
                    if (_readyBytes + Bytes(image) > BudgetBytes)
                    {
                        image?.Dispose();
                        entry.State = State.Kept;
                        continue;
                    }
                    entry.State = State.Ready;
                    entry.Image = image;
                    _readyBytes += Bytes(image);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static long Bytes(SKImage? image) => image is null ? 0 : (long)image.Width * image.Height * 4;

    public void Dispose()
    {
        _queue.CompleteAdding();
        _stop.Cancel();
        _thread.Join();
        foreach (var entry in _entries.Values) entry.Image?.Dispose();
        _entries.Clear();
        _queue.Dispose();
        _stop.Dispose();
    }
}
