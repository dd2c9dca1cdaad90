using Tulvo.Platform.Storage;

namespace Tulvo.Game.Progression;

/// <summary>A level group as the map shows it: its button on the map open or locked, and the look of each of its levels.</summary>
public sealed record GroupLook(bool Open, IReadOnlyList<LevelLook> Levels)
{
    /// <summary>Every button locked, cleared levels too: the map while it is being drawn again.</summary>
    public static GroupLook Locked(IEnumerable<int> levels) => new(false, levels.Select(LevelLook.Locked).ToList());

    /// <summary>
    /// The group as the store shows it: open when its flag says so or when any of its levels is cleared;
    /// each level cleared with its stored score, else open or locked with the group.
    /// </summary>
    public static GroupLook FromStore(IPrefs prefs, IEnumerable<int> levels, bool flagOpen)
    {
        var looks = levels.Select(level => (Level: level, Stored: LevelLook.Stored(prefs, level))).ToList();
        var open = flagOpen || looks.Any(l => l.Stored is not null);
        return new(open, looks.Select(l => l.Stored ?? (open ? LevelLook.Open(l.Level) : LevelLook.Locked(l.Level))).ToList());
    }

    /// <summary>The first open level not yet cleared, the one to play next; 0 when there is none.</summary>
    public int NextToPlay => Levels.FirstOrDefault(l => l.State == LevelState.Open).Level;

    public int ClearedCount => Levels.Count(l => l.State == LevelState.Cleared);

    public bool AnyCleared => ClearedCount > 0;

    public bool AllCleared => ClearedCount == Levels.Count;

    public LevelLook? Of(int level) => Levels.Any(l => l.Level == level) ? Levels.First(l => l.Level == level) : null;
}
