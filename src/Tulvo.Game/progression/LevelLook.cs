using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Progression;

/// <summary>A level's button as the map shows it: locked, open, or cleared with the score stored for the level.</summary>
public readonly record struct LevelLook(int Level, LevelState State, int Score = 0)
{
    public static LevelLook Locked(int level) => new(level, LevelState.Locked);

    public static LevelLook Open(int level) => new(level, LevelState.Open);

    /// <summary>Cleared with its score while the store holds one for the level; otherwise none.</summary>
    public static LevelLook? Stored(IPrefs prefs, int level) =>
        prefs.HasKey(PrefsKeys.ClearedLevel(level)) ? new(level, LevelState.Cleared, prefs.GetInt(PrefsKeys.ClearedLevel(level))) : null;
}
