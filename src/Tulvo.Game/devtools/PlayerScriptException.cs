namespace Tulvo.Game.Devtools;

/// <summary>A player script stopped: a line it does not understand, or an expectation that failed.</summary>
public sealed class PlayerScriptException(int lineNumber, string message) : Exception($"line {lineNumber}: {message}")
{
    public int LineNumber { get; } = lineNumber;
}
