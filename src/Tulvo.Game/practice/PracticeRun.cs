namespace Tulvo.Game.Practice;

/// <summary>
/// The session's practice state: the item a practice was started for, until the level scene that
/// plays it takes it, and the results of this run's practices, each ready to be sent.
/// </summary>
public sealed class PracticeRun
{
    private readonly List<PlayResult> results = new();
    private PracticeItem? pending;

    public IReadOnlyList<PlayResult> Results => results;

    /// <summary>The next level scene plays this item as a practice.</summary>
    public void Begin(PracticeItem item) => pending = item;

    /// <summary>The item the level scene being built is a practice of, or null for a level played from the map; given once.</summary>
    public PracticeItem? Take()
    {
        var item = pending;
        pending = null;
        return item;
    }

    public void Ended(PlayResult result) => results.Add(result);
}
