using System.Globalization;

namespace Tulvo.Server.Progress;

/// <summary>A stored level report as the won-level inference needs it, in the order the server received it.</summary>
public sealed record StoredReport(int Level, int Score, string ScenarioTimeCompletion, string ManagementTimeCompletion, string Fields);

/// <summary>
/// Finds the levels a player won from their level reports. A report does not say whether its level was won, but
/// the game stamps "management_time_completion" and then "scenario_time_completion" together only on success; a
/// critical end stamps at most the scenario time, and no stamp is ever cleared. So a won report carries two equal
/// stamps (or a management stamp a moment before the scenario stamp, when the clock ticked between the two) that
/// differ from the pair of the player's previous report, which would otherwise be a stale pair left over from it.
/// </summary>
public static class WonLevels
{
    public const int TwoPartContinuation = 30;
    public const int TwoPartLevel = 29;

    /// <summary>Seconds that may pass between the two stamps of one success.</summary>
    private const int StampGapSeconds = 2;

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

    public static bool IsWon(StoredReport report, StoredReport? previous)
    {
        if (!StampedTogether(report.ManagementTimeCompletion, report.ScenarioTimeCompletion)) return false;
        return previous is null
            || previous.ScenarioTimeCompletion != report.ScenarioTimeCompletion
            || previous.ManagementTimeCompletion != report.ManagementTimeCompletion;
    }

    private static void Keep(Dictionary<int, StoredReport> best, int level, StoredReport report)
    {
        if (!best.TryGetValue(level, out var kept) || report.Score > kept.Score) best[level] = report;
    }

    /// <summary>
    /// Whether the management stamp is the scenario stamp or at most a couple of seconds before it. The stamps have a
    /// 12-hour hour and no morning or afternoon mark, so the gap is taken on a 12-hour dial.
    /// </summary>
    private static bool StampedTogether(string management, string scenario)
    {
        if (management.Length == 0 || scenario.Length == 0) return false;
        if (management == scenario) return true;
        if (!TryParse(management, out var m) || !TryParse(scenario, out var s)) return false;
        var raw = (s - m).TotalSeconds;
        var dial = TimeSpan.FromHours(12).TotalSeconds;
        if (raw < -dial || raw > dial + StampGapSeconds) return false;
        return ((raw % dial) + dial) % dial <= StampGapSeconds;
    }

    private static bool TryParse(string stamp, out DateTime time) =>
        DateTime.TryParseExact(stamp, "yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
