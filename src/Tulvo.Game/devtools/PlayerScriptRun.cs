using Tulvo.Game.Scenes;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Devtools;

/// <summary>
/// What a running script acts on: the host, the level launcher, the output, a way to draw a frame
/// into a file (none without a renderer), and the line being run.
/// </summary>
public sealed record PlayerScriptRun(HeadlessHost Host, LevelLauncher Launcher, TextWriter Output, Action<string>? Screenshot, int LineNumber = 0);
