using Tulvo.Game.Content;
using Tulvo.Game.Session;

namespace Tulvo.Game.Progression;

/// <summary>
/// How the levels are grouped on the map: five groups by theme, 29 level buttons in all. Level 30
/// has no button: it is the 28-week visit that follows level 29.
/// </summary>
public static class LevelGroups
{
    public static readonly IReadOnlyList<int[]> Levels =
    [
        [1, 2, 3, 4, 5],
        [6, 7, 8, 9, 10, 11, 12],
        [13, 14, 15, 16, 17, 18],
        [19, 20, 21, 22, 23, 24],
        [25, 26, 27, 28, 29],
    ];

    public static int Count => Levels.Count;

    /// <summary>The group carrying the last-level reminder: once it is complete, only the last group is left.</summary>
    public const int ReminderGroup = 4;

    /// <summary>The group number (from 1) of a level, or 0 for a level without a button.</summary>
    public static int Of(int level)
    {
        for (var g = 0; g < Levels.Count; g++)
            if (Levels[g].Contains(level)) return g + 1;
        return 0;
    }

    /// <summary>The group's name in the current language, from the interface worksheet.</summary>
    public static string? Name(GameSession session, int group) =>
        group >= 1 && group <= WorksheetLayout.Interface.GroupNames.Length
            ? ContentWorkbook.ReadText(session.Host.Spreadsheets, session.DocName, CellRef.FromKey(WorksheetLayout.Interface.GroupNames[group - 1]), session.UISheedLoaded)
            : "";
}
