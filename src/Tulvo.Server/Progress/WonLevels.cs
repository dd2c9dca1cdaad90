namespace Tulvo.Server.Progress;

/// <summary>A stored level report as the won-level inference needs it; the store's ids follow the order of receipt.</summary>
public sealed record StoredReport(long Id, int Level, int Score, string ScenarioTimeCompletion, string ManagementTimeCompletion);

/// <summary>
/// Finds the levels a player won from their level reports. A report does not say whether its level was won, but
/// the game stamps "management_time_completion" and "scenario_time_completion" in the same step only on success; a
/// critical end stamps at most the scenario time, and no stamp is ever cleared. So a won report carries two equal
/// stamps that differ from the pair of the player's previous report, which would otherwise be a stale pair left
/// over from it.
/// </summary>
public static class WonLevels
{
    public const int TwoPartContinuation = 30;
    public const int TwoPartLevel = 29;

    /// <summary>Per won level, the report with its best score; a won continuation counts for the two-part level as well.</summary>
    public static IReadOnlyDictionary<int, StoredReport> Best(IEnumerable<StoredReport> reportsInOrder)
    {
        var best = new Dictionary<int, StoredReport>();
        StoredReport? previous = null;
        foreach (var report in reportsInOrder)
        {
            if (IsWon(report, previous))
            {
                Keep(best, report.Level, report);
                if (report.Level == TwoPartContinuation) Keep(best, TwoPartLevel, report);
            }
            previous = report;
        }
        return best;
    }

    public static bool IsWon(StoredReport report, StoredReport? previous) =>
        report.ManagementTimeCompletion.Length > 0
        && report.ManagementTimeCompletion == report.ScenarioTimeCompletion
        && (previous is null
            || previous.ScenarioTimeCompletion != report.ScenarioTimeCompletion
            || previous.ManagementTimeCompletion != report.ManagementTimeCompletion);

    private static void Keep(Dictionary<int, StoredReport> best, int level, StoredReport report)
    {
        if (!best.TryGetValue(level, out var kept) || report.Score > kept.Score) best[level] = report;
    }
}
