namespace Tulvo.Game.Devtools;

/// <summary>One line of a player script, read: where it stands in the file (and which included file), its text, and what it does.</summary>
public sealed record PlayerScriptStep(int LineNumber, string Line, Action<PlayerScriptRun> Run, string? IncludedFrom = null);
