namespace Tulvo.Game.Practice;

/// <summary>
/// A task of a level the player got wrong, to be practised again: <see cref="Stage"/> counts the
/// practices got right in a row, and picks the gap to the next one.
/// </summary>
public sealed record PracticeItem(int Level, PracticeTask Task, int Stage, DateTime DueUtc)
{
    /// <summary>Days from an item's making, or its last practice, to when it comes due again.</summary>
    public static readonly IReadOnlyList<int> GapDays = [1, 3, 7, 21];

    public bool IsDue(DateTime nowUtc) => DueUtc <= nowUtc;

    /// <summary>A right answer moves the item to the next gap (the last gap repeats); a wrong one starts it again.</summary>
    public PracticeItem Answered(bool right, DateTime nowUtc)
    {
        var stage = right ? Math.Min(Stage + 1, GapDays.Count - 1) : 0;
        return this with { Stage = stage, DueUtc = nowUtc.AddDays(GapDays[stage]) };
    }

    public static PracticeItem Made(int level, PracticeTask task, DateTime nowUtc) => new(level, task, 0, nowUtc.AddDays(GapDays[0]));
}
