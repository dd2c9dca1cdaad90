namespace Tulvo.Server.Progress;

/// <summary>
/// Which "scenario_‹k›" field of the phone query's reply the game restores into which level: the game reads
/// field k into the level of this fixed table, so a level's score is answered under the field that maps to it.
/// </summary>
public static class RestoreFields
{
    /// <summary>Level restored from field k, at index k − 1.</summary>
    private static readonly int[] LevelOfField =
    [
        1, 12, 19, 20, 27, 29, 2, 3, 6, 18,
        24, 4, 5, 15, 21, 25, 28, 7, 11, 13,
        14, 22, 26, 8, 9, 10, 16, 17, 23, 30,
    ];

    /// <summary>The reply field (1 to 30) under which the game looks for <paramref name="level"/>'s score.</summary>
    public static int FieldOf(int level)
    {
        var index = Array.IndexOf(LevelOfField, level);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(level), level, "levels are 1 to 30");
        return index + 1;
    }

    public static int LevelOf(int field) => LevelOfField[field - 1];
}
