namespace Tulvo.Platform.Diagnostics;

/// <summary>Keeps log lines in memory, optionally passing them on; the headless host's default.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly ILogSink? _next;
    private readonly List<string> _lines = new();

    public MemoryLogSink(ILogSink? next = null) => _next = next;

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        _lines.Add(line);
        _next?.Write(line);
    }
}
