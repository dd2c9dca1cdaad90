namespace Tulvo.Server.Progress;

/// <summary>A stored level report as the won-level inference needs it; the store's ids follow the order of receipt.</summary>
public sealed record StoredReport(long Id, int Level, int Score, string ScenarioTimeCompletion, string ManagementTimeCompletion);

/// <summary>
/// Finds the levels a player won from their level reports. A report does not say whether its level was won, but
/// the game stamps "management_time_completion" and "scenario_time_completion" in the same step only on success; a
/// critical end stamps at most the scenario time, and no stamp is ever cleared. So a won report carries two equal
/// stamps, and a pair that is stale, left over from an earlier success, is the pair that success's report carried.
/// A report is taken as won when its stamps are equal and no earlier report of the player had the same pair: on
/// one device that earlier report is the previous one; with two devices whose reports interleave, or a report
/// sent twice, it may be any earlier one. Only reports with equal stamps take part: an earlier report with the
/// same pair has equal stamps too, so a store may leave the others out.
/// </summary>
public static class WonLevels
{
    public const int TwoPartContinuation = 30;
    public const int TwoPartLevel = 29;

    /// <summary>Per won level, the report with its best score; a won continuation counts for the two-part level as well.</summary>
    public static IReadOnlyDictionary<int, StoredReport> Best(IEnumerable<StoredReport> reportsInOrder)
    {
        var best = new Dictionary<int, StoredReport>();
        var seen = new HashSet<(string, string)>();
        foreach (var report in reportsInOrder)
        {
            var pair = (report.ScenarioTimeCompletion, report.ManagementTimeCompletion);
            var stampedTogether = report.ManagementTimeCompletion.Length > 0 && pair.Item1 == pair.Item2;
            if (seen.Add(pair) && stampedTogether)
            {
                Keep(best, report.Level, report);
                if (report.Level == TwoPartContinuation) Keep(best, TwoPartLevel, report);
            }
        }
        return best;
    }

    private static void Keep(Dictionary<int, StoredReport> best, int level, StoredReport report)
    {
        if (!best.TryGetValue(level, out var kept) || report.Score > kept.Score) best[level] = report;
    }
}
