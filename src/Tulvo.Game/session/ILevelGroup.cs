namespace Tulvo.Game.Session;

/// <summary>A level group of the level map, as the session remembers the one being played.</summary>
public interface ILevelGroup
{
    int LevelNoForScenarios { get; }

    /// <summary>Marks the group's cleared levels on the map again, after a level has been won.</summary>
    void MarkCleardScenarios();
}
