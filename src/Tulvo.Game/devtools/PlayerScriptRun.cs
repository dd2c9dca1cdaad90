using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Devtools;

/// <summary>
/// What a running script acts on: the host, the game (for a level started directly and a language chosen), the output, a way to draw a frame
/// into a file (none without a renderer), and the line being run.
/// </summary>
public sealed record PlayerScriptRun(HeadlessHost Host, IScriptedGame Launcher, TextWriter Output, Action<string>? Screenshot, int LineNumber = 0);
