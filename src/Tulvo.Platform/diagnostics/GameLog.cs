namespace Tulvo.Platform.Diagnostics;

/// <summary>
/// The program's log: informal one-line notes of what is not one game's own (the stores, the window,
/// the embedded server). A host writes its game's notes to its own <c>Log</c>, which is this one
/// unless the host was given another.
/// </summary>
public static class GameLog
{
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    /// <summary>Writes to whatever sink the program has at the moment of writing.</summary>
    public static ILogSink Program { get; } = new ProgramLogSink();

    public static void Write(string line) => Sink.Write(line);

    private sealed class ConsoleLogSink : ILogSink
    {
        public void Write(string line) => Console.WriteLine(line);
    }

    private sealed class ProgramLogSink : ILogSink
    {
        public void Write(string line) => Sink.Write(line);
    }
}
