namespace Tulvo.Platform.Diagnostics;

/// <summary>
/// The program's log: informal one-line notes of what is not one game's own (the stores, the window,
/// the embedded server). A host writes its game's notes to its own <c>Log</c>, which is this one
/// unless the host was given another. Writing to either never throws, whatever the line holds.
/// </summary>
public static class GameLog
{
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    /// <summary>The program's log as a sink: whatever sink it has at the moment of writing.</summary>
    public static ILogSink Program { get; } = Guarded(new ProgramLogSink());

    public static void Write(string line) => WriteTo(Sink, line);

    /// <summary>A sink that takes lines as the log does: escaped, and never throwing.</summary>
    public static ILogSink Guarded(ILogSink sink) => sink as GuardedLogSink ?? new GuardedLogSink(sink);

    private static void WriteTo(ILogSink sink, string line)
    {
        try
        {
            sink.Write(LogLine.Escape(line));
        }
        catch (Exception)
        {
            // A log that breaks loses the line, never the game: the note is not worth a crash.
        }
    }

    private sealed class ConsoleLogSink : ILogSink
    {
        public void Write(string line) => Console.WriteLine(line);
    }

    private sealed class ProgramLogSink : ILogSink
    {
        public void Write(string line) => Sink.Write(line);
    }

    private sealed class GuardedLogSink(ILogSink inner) : ILogSink
    {
        public void Write(string line) => WriteTo(inner, line);
    }
}
