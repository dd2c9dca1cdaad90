using System.Globalization;
using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Devtools;

/// <summary>
/// The level map as a player reads it: each group open or locked, each level button locked, open or cleared with its score.
/// Before the map is first drawn (at the title) it reads what the map will show once drawn from the stored progress.
/// </summary>
public static class LevelMapReading
{
    public const string Cleared = "cleared";
    public const string Open = "open";
    public const string Locked = "locked";
    public const string Missing = "not on the map";
    public const string NotDrawnYet = "the map is not drawn yet; as the stored progress will draw it:";

    /// <summary>Whether the map shows what it has been given; false until the title has set the language.</summary>
    public static bool IsDrawn(Host host) => Groups(host).All(g => g.Shown is not null);

    public static string Look(Host host, int level)
    {
        foreach (var (_, look) in Looks(host))
            if (look.Of(level) is { } found) return Word(found.State);
        return Missing;
    }

    /// <summary>
    /// One line per group ("group 1 open"), then one per level ("  3 cleared 90 Newborn hypothermia"); before the map is
    /// drawn, a first line says so and the levels have no label, which the drawing writes in the language of the day.
    /// </summary>
    public static IEnumerable<string> Lines(Host host)
    {
        var drawn = IsDrawn(host);
        if (!drawn) yield return NotDrawnYet;
        foreach (var (group, look) in Looks(host))
        {
            yield return $"group {group.LevelNoForScenarios.ToString(CultureInfo.InvariantCulture)} {(look.Open ? Open : Locked)}";
            foreach (var (button, level) in group.scenarioButtons.Zip(look.Levels))
            {
                var score = level.State == LevelState.Cleared ? " " + level.Score.ToString(CultureInfo.InvariantCulture) : "";
                var label = drawn ? " " + PlayerScriptVerbs.ReadAs(button.Label) : "";
                yield return $"  {level.Level.ToString(CultureInfo.InvariantCulture)} {Word(level.State)}{score}{label}";
            }
        }
    }

    /// <summary>Each group with what it shows, or with what it will show while the map is not drawn yet.</summary>
    public static IEnumerable<(ScenarioSelectionCreator Group, GroupLook Look)> Looks(Host host)
    {
        var groups = Groups(host).ToList();
        if (groups.All(g => g.Shown is not null)) return groups.Select(g => (g, g.Shown!));
        return groups.Zip(LevelMapPlan.Drawn(groups));
    }

    private static IEnumerable<ScenarioSelectionCreator> Groups(Host host) =>
        host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<ScenarioSelectionCreator>()).OfType<ScenarioSelectionCreator>();

    private static string Word(LevelState state) => state switch
    {
        LevelState.Cleared => Cleared,
        LevelState.Open => Open,
        _ => Locked,
    };
}
