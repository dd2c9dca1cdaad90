using Tulvo.Platform.Diagnostics;

namespace Tulvo.Game.Tests.Support;

/// <summary>Takes the game's log lines while it is alive, and gives the log back to its sink when disposed.</summary>
public sealed class CapturedLog : ILogSink, IDisposable
{
    private readonly ILogSink _previous = GameLog.Sink;
    private readonly List<string> _lines = new();

    public CapturedLog() => GameLog.Sink = this;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToArray();
        }
    }

    public void Write(string line)
    {
        lock (_lines) _lines.Add(line);
    }

    public void Dispose() => GameLog.Sink = _previous;
}
