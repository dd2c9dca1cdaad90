namespace Tulvo.Game.Devtools;

/// <summary>One line of a player script: what to do, its argument, and where it stands in the file.</summary>
public sealed record PlayerScriptStep(int LineNumber, string Command, string Argument, float Number = 0);
