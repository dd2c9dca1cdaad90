using Tulvo.Game.Session;

namespace Tulvo.Game.Online;

/// <summary>
/// Which store key each level field of the phone query's reply restores into: the field "scenario_k" does
/// not hold level k, the server's numbering is its own.
/// </summary>
public static class RestoreTable
{
    public const int Fields = 30;

    private static readonly int[] LevelOfField =
    [
        0, 1, 12, 19, 20, 27, 29, 2, 3, 6, 18, 24, 4, 5, 15, 21, 25, 28, 7, 11, 13, 14, 22, 26, 8, 9, 10, 16, 17, 23, 30,
    ];

    /// <summary>The level whose score the field "scenario_" + <paramref name="field"/> holds (fields 1 to 30).</summary>
    public static int LevelOf(int field) => LevelOfField[field];

    public static string KeyOf(int field) => PrefsKeys.ClearedLevel(LevelOf(field));
}
