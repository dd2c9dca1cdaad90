using Tulvo.Platform.Storage;

namespace Tulvo.PrefsWriter;

/// <summary>
/// What the writer stores in one round. Every key carries the round's number, so a store holding keys
/// from two different rounds shows a torn write. Shared as source with the tests that kill the writer.
/// </summary>
internal static class WriterRound
{
    public const string SavedLinePrefix = "saved ";
    public const string RoundKey = "round";
    public const string RatioKey = "ratio";
    public const int TextCount = 4;

    // Large enough that a write takes a noticeable part of each round, so kills land inside writes.
    private const int TextLength = 128 * 1024;

    public static string TextKey(int index) => $"text{index}";

    public static float Ratio(int round) => round / 10f;

    public static string Text(int index, int round) =>
        $"{round}/{index}:" + new string((char)('\u0905' + round % 40), TextLength);

    public static void Store(IPrefs prefs, int round)
    {
        for (var index = 0; index < TextCount; index++)
            prefs.SetString(TextKey(index), Text(index, round));
        prefs.SetFloat(RatioKey, Ratio(round));
        prefs.SetInt(RoundKey, round);
    }

    /// <summary>The round the store holds, or null when its keys do not all belong to one round.</summary>
    public static int? RoundHeldBy(IPrefs prefs)
    {
        var round = prefs.GetInt(RoundKey, -1);
        var consistent = BitConverter.SingleToInt32Bits(prefs.GetFloat(RatioKey, float.NaN)) == BitConverter.SingleToInt32Bits(Ratio(round))
            && Enumerable.Range(0, TextCount).All(index => prefs.GetString(TextKey(index), "") == Text(index, round));
        return consistent ? round : null;
    }
}
