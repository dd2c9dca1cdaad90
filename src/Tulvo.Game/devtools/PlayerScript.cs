using System.Text.RegularExpressions;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Devtools;

/// <summary>
/// Plays the game headless from a small text of player actions, one a line; the verbs are those of
/// <see cref="PlayerScriptVerbs"/>. Blank lines and lines starting with # are skipped. The whole
/// script is read before anything runs, so an unknown line stops it at once; a failed expectation
/// stops it where it stands. Both name the line. <c>include "FILE"</c> plays another script file
/// (beside this one) at that point, so a path shared by several scripts is written once.
/// </summary>
public sealed partial class PlayerScript
{
    private PlayerScript(IReadOnlyList<PlayerScriptStep> steps) => Steps = steps;

    public IReadOnlyList<PlayerScriptStep> Steps { get; }

    public const int MostNestedIncludes = 4;

    /// <summary>Reads a script; its include lines name files in <paramref name="folder"/> (none given: includes are refused).</summary>
    public static PlayerScript Parse(string text, string? folder = null) => new(ParseSteps(text, folder, 0));

    /// <summary>Reads a script file, whose includes name files beside it.</summary>
    public static PlayerScript Load(string path) => Parse(File.ReadAllText(path), Path.GetDirectoryName(Path.GetFullPath(path)));

    private static List<PlayerScriptStep> ParseSteps(string text, string? folder, int depth)
    {
        var steps = new List<PlayerScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (IncludeLine().Match(line) is { Success: true } include) steps.AddRange(Included(i + 1, include.Groups[1].Value, folder, depth));
            else steps.Add(ParseLine(i + 1, line));
        }
        return steps;
    }

    // An included file's lines keep their own numbers; an error in one names the file too.
    private static IEnumerable<PlayerScriptStep> Included(int number, string file, string? folder, int depth)
    {
        if (folder is null) throw new PlayerScriptException(number, $"cannot include \"{file}\": this script was not read from a file");
        if (depth >= MostNestedIncludes) throw new PlayerScriptException(number, $"cannot include \"{file}\": includes nest more than {MostNestedIncludes} deep");
        var path = Path.Combine(folder, file);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PlayerScriptException(number, $"cannot include \"{file}\": {e.Message}");
        }
        List<PlayerScriptStep> steps;
        try
        {
            steps = ParseSteps(text, Path.GetDirectoryName(Path.GetFullPath(path)), depth + 1);
        }
        catch (PlayerScriptException e)
        {
            throw new PlayerScriptException(number, $"in {file}, {e.Message}");
        }
        return steps.Select(step => step with { IncludedFrom = step.IncludedFrom ?? file });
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
    public void Run(HeadlessHost host, IScriptedGame launcher, TextWriter output, Action<string>? screenshot = null)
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
                throw new PlayerScriptException(step.LineNumber, (step.IncludedFrom is { } file ? $"in {file}, " : "") + e.Message);
            }
        }
    }

    [GeneratedRegex("^include +\"(.+)\"$", RegexOptions.IgnoreCase)]
    private static partial Regex IncludeLine();
}
