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
/// Each picture is read for the box it is drawn in.
/// </summary>
internal sealed class PictureWarmer : IDisposable
{
    private const long BudgetBytes = 4L * 1024 * 1024;

    // Kept: drawn into the cache folder, its pixels let go.
    private enum State { Queued, Reading, Ready, Kept, Taken }

    private sealed class Entry(State state, DrawnSize size)
    {
        public State State = state;
        public DrawnSize Size = size;
        public SKImage? Image;
    }

    // A picture to read; one drawn elsewhere to keep in the cache folder; or one let go, disposed of here after any keeping of it.
    private readonly record struct Job(string? Path, SKImage? Drawn, bool LetGo = false);

    private readonly Func<string, string> _fullPath;
    private readonly string? _rasterFolder;
    private readonly BlockingCollection<Job> _queue = new();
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

    /// <summary>Asks for a picture to be read for a box; one still waiting is read for both boxes, one read or taken is left alone.</summary>
    public void Warm(string path, DrawnSize size)
    {
        lock (_lock)
        {
            if (_queue.IsAddingCompleted) return;
            if (_entries.TryGetValue(path, out var entry))
            {
                if (entry.State == State.Queued) entry.Size = entry.Size.Union(size);
                return;
            }
            _entries.Add(path, new Entry(State.Queued, size));
        }
        _queue.Add(new Job(path, null));
    }

    /// <summary>
    /// Called by the drawing thread for a picture it holds but now draws in a larger box: once read for that
    /// box, the box it was read for and the picture (or none, when it was drawn into the cache folder only,
    /// to be read from there); until then no box, and it is read for the box on this thread, the smaller
    /// picture drawn meanwhile.
    /// </summary>
    public (DrawnSize? Size, SKImage? Image) TakeLarger(string path, DrawnSize size)
    {
        lock (_lock)
        {
            if (_entries.TryGetValue(path, out var entry))
            {
                switch (entry.State)
                {
                    case State.Ready when entry.Size.Covers(size):
                        var image = entry.Image;
                        _readyBytes -= Bytes(image);
                        entry.Image = null;
                        entry.State = State.Taken;
                        return (entry.Size, image);
                    case State.Kept when entry.Size.Covers(size):
                        entry.State = State.Taken;
                        return (entry.Size, null);
                    case State.Queued:
                        entry.Size = entry.Size.Union(size);
                        return (null, null);
                    case State.Reading:
                        return (null, null);
                }
                _readyBytes -= Bytes(entry.Image);
                entry.Image?.Dispose();
                _entries.Remove(path);
            }
            if (_queue.IsAddingCompleted) return (null, null);
            _entries.Add(path, new Entry(State.Queued, size));
        }
        _queue.Add(new Job(path, null));
        return (null, null);
    }

    /// <summary>Lets a taken picture be read ahead again (its pixels were let go); one being read or waiting is left alone.</summary>
    public void Forget(string path)
    {
        lock (_lock)
            if (_entries.TryGetValue(path, out var entry) && entry.State == State.Taken) _entries.Remove(path);
    }

    /// <summary>Disposes of a picture let go by the drawing thread, after any keeping of it in the cache folder already asked for.</summary>
    public void Release(SKImage image)
    {
        if (_queue.IsAddingCompleted) image.Dispose();
        else _queue.Add(new Job(null, image, LetGo: true));
    }

    /// <summary>
    /// Writes a picture drawn on another thread to the cache folder on this one. The picture is
    /// only read here, and its pixels never change, so the drawing thread may go on drawing it;
    /// its owner disposes of it only after this warmer (see <see cref="SpriteCache.Dispose"/>).
    /// </summary>
    public void Keep(SKImage drawn, string keptPath)
    {
        if (!_queue.IsAddingCompleted) _queue.Add(new Job(keptPath, drawn));
    }

    /// <summary>
    /// Called by the drawing thread for a picture it needs now. Ready: the picture, handed over.
    /// Otherwise the caller reads it itself rather than wait, and the warmer leaves it alone; when
    /// the warmer is reading it at this moment, the caller must not also keep it in the cache folder.
    /// A picture ready or drawn into the cache folder comes with the box it was read for.
    /// </summary>
    public (bool Ready, SKImage? Image, bool BeingRead, DrawnSize? Size) Take(string path)
    {
        lock (_lock)
        {
            if (!_entries.TryGetValue(path, out var entry))
            {
                _entries[path] = new Entry(State.Taken, DrawnSize.Own);
                return (false, null, false, null);
            }
            var was = entry.State;
            var image = entry.Image;
            entry.State = State.Taken;
            entry.Image = null;
            if (was != State.Ready) return (false, null, was == State.Reading, was == State.Kept ? entry.Size : null);
            _readyBytes -= Bytes(image);
            return (true, image, false, entry.Size);
        }
    }

    private void Work()
    {
        try
        {
            PictureFile.WarmUp();
            foreach (var (job, drawn, letGo) in _queue.GetConsumingEnumerable(_stop.Token))
            {
                if (letGo)
                {
                    drawn!.Dispose();
                    continue;
                }
                if (drawn is not null)
                {
                    PictureFile.Keep(drawn, job!);
                    continue;
                }
                var path = job!;
                Entry? reading;
                lock (_lock)
                {
                    if (!_entries.TryGetValue(path, out reading) || reading.State != State.Queued) continue;
                    reading.State = State.Reading;
                }
                var size = reading.Size;
                var image = PictureFile.Load(_fullPath(path), size, _rasterFolder, PictureFile.Keep, out var drewSvg);
                if (drewSvg) Interlocked.Increment(ref _svgsDrawn);
                lock (_lock)
                {
                    // Taken meanwhile, or taken and let go (then asked for anew): read for nothing.
                    if (!_entries.TryGetValue(path, out var entry) || entry != reading || entry.State == State.Taken)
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
        foreach (var job in _queue)
            if (job.LetGo) job.Drawn!.Dispose();
        foreach (var entry in _entries.Values) entry.Image?.Dispose();
        _entries.Clear();
        _queue.Dispose();
        _stop.Dispose();
    }
}
