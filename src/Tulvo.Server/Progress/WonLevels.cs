namespace Tulvo.Server.Progress;

/// <summary>
/// Which level reports are wins. A report does not say whether its level was won, but the game stamps
/// "management_time_completion" and "scenario_time_completion" in the same step only on success; a critical end
/// stamps at most the scenario time, and no stamp is ever cleared. So a won report carries two equal stamps, and a
/// pair that is stale, left over from an earlier success, is the pair that success's report carried. A report is
/// taken as won when its stamps are equal and no earlier report of the player had the same pair: on one device that
/// earlier report is the previous one; with two devices whose reports interleave, or a report sent twice, it may be
/// any earlier one. The store applies the rule as each report arrives and keeps the best won score per level.
/// </summary>
public static class WonLevels
{
    public const int TwoPartContinuation = 30;
    public const int TwoPartLevel = 29;

    /// <summary>Whether a report's two stamps were set in one step, as only a success sets them.</summary>
    public static bool StampedTogether(string scenarioTimeCompletion, string managementTimeCompletion) =>
        managementTimeCompletion.Length > 0 && scenarioTimeCompletion == managementTimeCompletion;

    /// <summary>The levels a win of <paramref name="level"/> counts for: a won continuation counts for the two-part level as well.</summary>
    public static int[] CountedFor(int level) => level == TwoPartContinuation ? [level, TwoPartLevel] : [level];
}
