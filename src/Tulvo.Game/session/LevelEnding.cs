using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Session;

/// <summary>What ended a play of a level.</summary>
public enum LevelEndCause { TimeUp, WrongDiagnosis, WrongManagement, Success }

/// <summary>
/// The end of one play of a level, made once, from one of its four causes: the level's end time,
/// its completion stamps and its upload are recorded here, and the outcome flags read from here.
/// Whatever comes after the end (a pick whose wait outlived the countdown, a second shortcut)
/// finds the level ended and does nothing. Each level scene starts a new one, so nothing of the
/// last play's outcome reaches the next.
/// </summary>
public sealed class LevelEnding
{
    private readonly Action? _stopHeartbeat;

    /// <param name="stopHeartbeat">Silences the heartbeat of the level's last minutes: it ends with the level.</param>
    public LevelEnding(Action? stopHeartbeat = null) => _stopHeartbeat = stopHeartbeat;

    public LevelEndCause? Cause { get; private set; }

    public bool IsOver => Cause is not null;

    public bool IsWon => Cause == LevelEndCause.Success;

    public bool IsLost => IsOver && !IsWon;

    /// <summary>The countdown ran out.</summary>
    public bool TimeUp() => Lose(LevelEndCause.TimeUp, GameManager.minuteSpentThisSession, stampsScenario: false);

    /// <summary>A wrong diagnosis was confirmed; the level's completion is stamped now.</summary>
    public bool WrongDiagnosis() => Lose(LevelEndCause.WrongDiagnosis, GameManager.minuteSpentThisSession, stampsScenario: true);

    /// <summary>The patient goes critical after a wrong management card; the level ended at the minute it was picked.</summary>
    public bool WrongManagement(int pickedAt) => Lose(LevelEndCause.WrongManagement, pickedAt, stampsScenario: false);

    /// <summary>
    /// The plan is complete. With <paramref name="recordUnder"/>, the level's first completion: its score is
    /// stored under that key, counted, timed and uploaded; without it (a replay) nothing is recorded.
    /// </summary>
    public bool Win(string? recordUnder)
    {
        if (!Begin(LevelEndCause.Success)) return false;
        if (recordUnder is null) return true;
        GameManager.Score = LevelScore.OfCurrentLevel();
        PrefsStore.SetInt(recordUnder, GameManager.Score);
        GameManager.AddCompletedLevels();
        GameManager.managementEndTime = GameManager.minuteSpentThisSession;
        // One reading of the clock for both stamps: two could fall either side of a second, and the pair would differ.
        var now = TimeStamps.CompletionNow();
        GameManager.management_time_completion = now;
        GameLog.Write(now);
        GameManager.levelEndTime = GameManager.minuteSpentThisSession;
        StampScenario(now);
        GameManager.UploadLevelAtemptsTimeTotalScore();
        return true;
    }

    private bool Lose(LevelEndCause cause, int endMinute, bool stampsScenario)
    {
        if (!Begin(cause)) return false;
        GameManager.levelEndTime = endMinute;
        if (stampsScenario) StampScenario(TimeStamps.CompletionNow());
        GameManager.UploadLevelAtemptsTimeTotalScore();
        return true;
    }

    private bool Begin(LevelEndCause cause)
    {
        if (IsOver) return false;
        Cause = cause;
        _stopHeartbeat?.Invoke();
        return true;
    }

    private static void StampScenario(string now)
    {
        GameManager.scenario_time_completion = now;
        GameLog.Write(now);
    }
}
