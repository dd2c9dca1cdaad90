using Tulvo.Game.Scenes;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Devtools;

/// <summary>
/// Plays the game headless from a small text of player actions, one a line; the verbs are those of
/// <see cref="PlayerScriptVerbs"/>. Blank lines and lines starting with # are skipped. The whole
/// script is read before anything runs, so an unknown line stops it at once; a failed expectation
/// stops it where it stands. Both name the line.
/// </summary>
public sealed class PlayerScript
{
    private PlayerScript(IReadOnlyList<PlayerScriptStep> steps) => Steps = steps;

    public IReadOnlyList<PlayerScriptStep> Steps { get; }

    public static PlayerScript Parse(string text)
    {
        var steps = new List<PlayerScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(i + 1, line));
        }
        return new PlayerScript(steps);
    }

    private static PlayerScriptStep ParseLine(int number, string line)
    {
        var split = line.IndexOf(' ');
        var name = (split < 0 ? line : line[..split]).ToLowerInvariant();
        var rest = split < 0 ? "" : line[(split + 1)..].Trim();
        if (PlayerScriptVerbs.Named(name) is not { } verb)
            throw new PlayerScriptException(number, $"cannot read \"{line}\": no verb \"{name}\"; the verbs are {string.Join(", ", PlayerScriptVerbs.All.Select(v => v.Name))}");
        var run = verb.Parse(rest) ?? throw new PlayerScriptException(number, $"cannot read \"{line}\": write it as {verb.Syntax}");
        return new PlayerScriptStep(number, line, run);
    }

    /// <summary>
    /// Runs every step on the host. <paramref name="screenshot"/> draws the current frame into a
    /// file; without one, screenshot lines are reported and skipped.
    /// </summary>
    public void Run(HeadlessHost host, LevelLauncher launcher, TextWriter output, Action<string>? screenshot = null)
    {
        var run = new PlayerScriptRun(host, launcher, output, screenshot);
        foreach (var step in Steps)
        {
            try
            {
                step.Run(run with { LineNumber = step.LineNumber });
            }
            catch (DriverException e)
            {
                throw new PlayerScriptException(step.LineNumber, e.Message);
            }
        }
    }
}
