namespace Tulvo.Server.Progress;

/// <summary>
/// Which level reports are wins. A report does not say whether its level was won, but a first success stamps
/// "management_time_completion" and "scenario_time_completion" at once, so a won report's stamps are equal. Equal
/// stamps alone are not enough: a game that kept them from one play to the next (it clears them at each level since)
/// sent an earlier success's pair again with a critical end, perhaps under another player's phone. So the pair must
/// have been set in the play the report describes, which shows in one of two ways:
/// <list type="bullet">
/// <item>the report completed the plan (every right management choice on offer picked), which no critical end does;
/// this alone decides, so two wins twelve hours apart at the same clock second (the stamp has no morning or
/// afternoon) both count;</item>
/// <item>or, for a success that skipped the plan (the scene's immediate completion), the pair is new: no earlier
/// report of any player carried it.</item>
/// </list>
/// The store keeps the pairs it counted and the best won score per level. A report sent again is stored once.
/// </summary>
public static class WonLevels
{
    public const int TwoPartContinuation = 30;
    public const int TwoPartLevel = 29;

    public const string RightChosenKey = "management_right_choice_chosen";
    public const string TotalRightKey = "management_total_right_choice";

    /// <summary>Whether a report's two stamps were set in one step, as only a success sets them.</summary>
    public static bool StampedTogether(string scenarioTimeCompletion, string managementTimeCompletion) =>
        managementTimeCompletion.Length > 0 && scenarioTimeCompletion == managementTimeCompletion;

    /// <summary>Whether the report picked every right management choice on offer (counts as the report gives them, in decimal).</summary>
    public static bool CompletedThePlan(string rightChosen, string totalRight) =>
        rightChosen.Length > 0 && rightChosen != "0" && rightChosen == totalRight;

    /// <summary>The levels a win of <paramref name="level"/> counts for: a won continuation counts for the two-part level as well.</summary>
    public static int[] CountedFor(int level) => level == TwoPartContinuation ? [level, TwoPartLevel] : [level];
}
