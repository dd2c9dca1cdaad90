using Tulvo.Game.Session;

namespace Tulvo.Game.Screens;

/// <summary>The level-data row of the current level: level n is on row n + 2.</summary>
public static class LevelRow
{
    public static int Current(GameSession session) => session.Level_Id + session.cellOffset;
}
