namespace Tulvo.Game.Practice;

/// <summary>
/// The session's assessment: the levels the supervisor picked still to play, whether the level scene
/// being built is one of them, and the results of the levels played, each ready to be sent.
/// </summary>
public sealed class AssessmentRun
{
    private readonly Queue<int> levels = new();
    private readonly List<PlayResult> results = new();
    private bool sceneToCome;

    public IReadOnlyList<PlayResult> Results => results;

    public bool HasNext => levels.Count > 0;

    public void Begin(IEnumerable<int> picked)
    {
        levels.Clear();
        foreach (var level in picked.Distinct().Order()) levels.Enqueue(level);
    }

    /// <summary>The next level to play; the level scene built next is an assessment.</summary>
    public int? Next()
    {
        if (levels.Count == 0) return null;
        sceneToCome = true;
        return levels.Dequeue();
    }

    /// <summary>Whether the level scene being built is an assessment; told once.</summary>
    public bool TakeScene()
    {
        var assessing = sceneToCome;
        sceneToCome = false;
        return assessing;
    }

    public void Ended(PlayResult result) => results.Add(result);

    /// <summary>The supervisor stopped: no further level is played.</summary>
    public void Stop() => levels.Clear();
}
