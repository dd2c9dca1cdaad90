using Tulvo.Server.Protocol.Bodies;

namespace Tulvo.Server.Dashboard.Queries;

/// <summary>A practice or an assessment a worker played: kept apart from their plays of the levels and counted in none of their figures.</summary>
public sealed record ModePlay(string Mode, int Level, string Outcome, int Score, string EndedAt, IReadOnlyList<Choice> Choices)
{
    public const string Practice = "practice", Assessment = "assessment";

    /// <summary>A practice is got right, and an assessment completed, when it ends as a level is won.</summary>
    public bool Right => Outcome == LevelChoices.Success;

    /// <summary>The task a practice drilled: the one its choices were made in (none when it ended before a pick).</summary>
    public string Task => Choices.Count > 0 ? Choices[0].Task : "";
}

/// <summary>A worker's practices of one level's task: how many, how many got right, and the date of the last one.</summary>
public sealed record PracticeLine(int Level, string Task, int Practices, int Right, string LastAt)
{
    public static List<PracticeLine> Of(IEnumerable<ModePlay> plays) => plays
        .Where(p => p.Mode == ModePlay.Practice)
        .GroupBy(p => (p.Level, p.Task))
        .Select(g => new PracticeLine(g.Key.Level, g.Key.Task, g.Count(), g.Count(p => p.Right), g.Select(p => p.EndedAt).Max(StringComparer.Ordinal)!))
        .OrderBy(l => l.Level).ThenBy(l => Array.IndexOf(LevelChoicesReader.Tasks, l.Task))
        .ToList();
}
