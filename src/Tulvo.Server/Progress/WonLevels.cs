namespace Tulvo.Server.Progress;

/// <summary>
/// Which level reports are wins. A report does not say whether its level was won, but two of its parts do together:
/// a first success stamps "management_time_completion" and "scenario_time_completion" at once, so a won report's
/// stamps are equal; and only a success completes the plan, so a won report has picked every right management choice
/// on offer. The second shows the stamps were set in the play the report describes: a game that kept the stamps of
/// an earlier success (the game clears them at each level since) sent them again with a critical end, perhaps under
/// another player's phone, and a critical end stops short of the plan (a wrong card before it, the countdown during
/// it, or an end before any management). Nothing relies on a pair being new: the stamp has no morning or afternoon, and
/// two wins twelve hours apart can carry the same pair. A report sent again is stored once, by its content.
/// The store keeps the best won score per level.
/// </summary>
public static class WonLevels
{
    public const int TwoPartContinuation = 30;
    public const int TwoPartLevel = 29;

    public const string RightChosenKey = "management_right_choice_chosen";
    public const string TotalRightKey = "management_total_right_choice";

    /// <summary>
    /// Whether a report is a win, from its two stamps and its management counts as the report gives them (numbers in
    /// their decimal form).
    /// </summary>
    public static bool IsWin(string scenarioTimeCompletion, string managementTimeCompletion, string rightChosen, string totalRight) =>
        managementTimeCompletion.Length > 0 && scenarioTimeCompletion == managementTimeCompletion &&
        rightChosen.Length > 0 && rightChosen != "0" && rightChosen == totalRight;

    /// <summary>The levels a win of <paramref name="level"/> counts for: a won continuation counts for the two-part level as well.</summary>
    public static int[] CountedFor(int level) => level == TwoPartContinuation ? [level, TwoPartLevel] : [level];
}
