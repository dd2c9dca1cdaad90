using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Desktop.Tests;

/// <summary>
/// The program's log kept in memory while a test runs: what the desktop parts (renderer, reminders)
/// write goes there rather than into a host's own log.
/// </summary>
public sealed class ProgramLog : IDisposable
{
    private readonly ILogSink _previous = GameLog.Sink;
    private readonly MemoryLogSink _log = new();

    public ProgramLog() => GameLog.Sink = _log;

    public IReadOnlyList<string> Lines => _log.Lines;

    public void Dispose() => GameLog.Sink = _previous;
}
