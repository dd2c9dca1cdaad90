namespace Tulvo.Platform.Diagnostics;

/// <summary>The game's log: informal one-line notes. Writing to it never throws, whatever the line holds.</summary>
public static class GameLog
{
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    public static void Write(string line)
    {
        try
        {
            Sink.Write(LogLine.Escape(line));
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
}
