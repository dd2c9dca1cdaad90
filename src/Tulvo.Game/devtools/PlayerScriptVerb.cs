namespace Tulvo.Game.Devtools;

/// <summary>
/// One verb of a player script: its name, how a line of it is written (for error messages), and
/// how the rest of the line is read into the action it runs. <see cref="Parse"/> gives null when the
/// rest does not fit the verb.
/// </summary>
public sealed record PlayerScriptVerb(string Name, string Syntax, Func<string, Action<PlayerScriptRun>?> Parse);
