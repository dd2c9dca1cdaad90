namespace Tulvo.Platform.Diagnostics;

/// <summary>The game's log: informal one-line notes.</summary>
public static class GameLog
{
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    public static void Write(string line) => Sink.Write(line);

    private sealed class ConsoleLogSink : ILogSink
    {
        public void Write(string line) => Console.WriteLine(line);
    }
}
