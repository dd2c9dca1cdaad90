namespace Tulvo.Game.Debrief;

/// <summary>
/// The two-part antenatal case goes on at 28 weeks in a fresh level scene. The first part's record
/// waits here, in memory, from the first part's start; once the player goes on to the second part
/// it is handed over, so that the second part's debrief tells the whole case. It is a part of the
/// run's session.
/// </summary>
public sealed class EarlierPartRecord
{
    private LevelRecord? _running;
    private LevelRecord? _finished;

    /// <summary>A first part starts: its record is kept until the player goes on or another level starts.</summary>
    public void FirstPartStarted(LevelRecord record) => (_running, _finished) = (record, null);

    /// <summary>The player goes on to the second part: the first part's record is complete.</summary>
    public void GoingOn() => (_running, _finished) = (null, _running);

    /// <summary>The first part's record if the player came straight from it, once; null otherwise.</summary>
    public LevelRecord? Take()
    {
        var record = _finished;
        (_running, _finished) = (null, null);
        return record;
    }

    /// <summary>Any other level starts: nothing is carried.</summary>
    public void Forget() => (_running, _finished) = (null, null);
}
