namespace Tulvo.Game.Progression;

/// <summary>The three looks of a level's button on the map.</summary>
public enum LevelState
{
    Locked,
    Open,
    Cleared,
}
