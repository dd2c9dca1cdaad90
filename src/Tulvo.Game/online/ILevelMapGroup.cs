namespace Tulvo.Game.Online;

/// <summary>A level group of the map as sign-in, sign-out and the restore of progress lock, open and re-mark it.</summary>
public interface ILevelMapGroup
{
    int LevelNoForScenarios { get; }

    /// <summary>1 when the group is open.</summary>
    int unLocked { get; set; }

    /// <summary>Locks the group unless it is marked open.</summary>
    void LockAllScenarios();

    void LockAllScenariosForce();

    void UnlockScenariosAtStart();

    /// <summary>Marks the levels the store holds as cleared, opening the next group when all are.</summary>
    void MarkCleardScenariosAtStart();
}
