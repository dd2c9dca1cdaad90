namespace Tulvo.Platform.Text;

/// <summary>Legacy layout text (in drawing order) to Unicode Devanagari (in spoken order).</summary>
internal static class LegacyToUnicode
{
    private const char FirstC1 = '\u0080';
    private const char LastC1 = '\u009F';

    // Windows-1252 characters of the bytes 0x80-0x9F, for text that was decoded as ISO-8859-1
    private const string Windows1252Upper =
        "\u20AC\u0081\u201A\u0192\u201E\u2026\u2020\u2021\u02C6\u2030\u0160\u2039\u0152\u008D\u017D\u008F" +
        "\u0090\u2018\u2019\u201C\u201D\u2022\u2013\u2014\u02DC\u2122\u0161\u203A\u0153\u009D\u017E\u0178";

    public static string Convert(string legacy, LegacyDevanagariTable table)
    {
        string text = table.ApplyPrepass(FoldC1Controls(legacy));
        var units = LegacyTokenizer.Tokenize(text, table);
        GlyphReordering.MoveMarksToTheirPlace(units);
        GlyphReordering.PlacePreBaseSigns(units);
        GlyphReordering.PlaceRephs(units);
        LegacyTokenizer.ReadWordEndVisargas(units);
        return DevanagariNormalization.Compose(SignCleanUp.Join(units));
    }

    private static string FoldC1Controls(string legacy)
    {
        if (legacy.AsSpan().IndexOfAnyInRange(FirstC1, LastC1) < 0)
        {
            return legacy;
        }

        return string.Create(legacy.Length, legacy, static (folded, source) =>
        {
            for (int i = 0; i < source.Length; i++)
            {
                char c = source[i];
                folded[i] = c is >= FirstC1 and <= LastC1 ? Windows1252Upper[c - FirstC1] : c;
            }
        });
    }
}
