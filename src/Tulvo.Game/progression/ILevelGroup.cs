namespace Tulvo.Game.Progression;

/// <summary>A level group of the level map, as the session remembers the one being played.</summary>
public interface ILevelGroup
{
    int LevelNoForScenarios { get; }
}
