using System.Collections.Frozen;
using System.Text;

namespace Tulvo.Platform.Text;

/// <summary>Unicode Devanagari (in spoken order) to legacy layout text (in drawing order), syllable by syllable.</summary>
internal static class UnicodeToLegacy
{
    private const string Nukta = "\u093C";
    private const string Halant = "\u094D";
    private const string ShortI = "\u093F";
    private const string PostBaseRa = "\u094D\u0930";
    private const string Reph = "\u0930\u094D";

    // Characters the layout writes with a code of another character: it has no colon of its own,
    // its dash is the hyphen code, and an ellipsis is three full stops.
    private static readonly FrozenDictionary<char, string> Substitutes = new Dictionary<char, string>
    {
        [':'] = "%",
        [LegacyCodes.EnDash] = "&",
        [LegacyCodes.EmDash] = "&",
        ['\u2026'] = "---",
    }.ToFrozenDictionary();

    public static string Convert(string unicode, LegacyDevanagariTable table)
    {
        string text = DevanagariNormalization.Decompose(WithoutJoiners(unicode));
        var legacy = new StringBuilder(text.Length + text.Length / 2);
        int i = 0;
        while (i < text.Length)
        {
            if (DevanagariChars.IsConsonant(text[i]))
            {
                i = WriteSyllable(text, i, legacy, table);
                continue;
            }

            WriteStandalone(text.AsSpan(i, 1), legacy, table);
            i++;
        }

        return legacy.ToString();
    }

    // Joiners only choose between glyph forms, which the legacy layout decides by its codes.
    private static string WithoutJoiners(string unicode)
    {
        if (unicode.AsSpan().IndexOfAny(DevanagariChars.ZeroWidthJoiner, DevanagariChars.ZeroWidthNonJoiner) < 0)
        {
            return unicode;
        }

        var text = new StringBuilder(unicode.Length);
        for (int i = 0; i < unicode.Length; i++)
        {
            char c = unicode[i];
            bool joiner = c is DevanagariChars.ZeroWidthJoiner or DevanagariChars.ZeroWidthNonJoiner;
            bool nextToDevanagari = (i > 0 && DevanagariChars.IsInBlock(unicode[i - 1]))
                || (i + 1 < unicode.Length && DevanagariChars.IsInBlock(unicode[i + 1]));
            if (!joiner || !nextToDevanagari)
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }

    // One syllable: [reph] consonant [nukta] (halant consonant [nukta])* [final halant] [vowel sign] [nasals, visarga],
    // written in drawing order: short i, cluster, final halant, vowel sign, reph, nasals and visarga.
    private static int WriteSyllable(string text, int start, StringBuilder legacy, LegacyDevanagariTable table)
    {
        int i = start;
        bool reph = text[i] == DevanagariChars.Ra && i + 2 < text.Length
            && text[i + 1] == DevanagariChars.Halant && DevanagariChars.IsConsonant(text[i + 2]);
        if (reph)
        {
            i += 2;
        }

        int clusterStart = i;
        i = ConsonantEnd(text, i);
        while (i + 1 < text.Length && text[i] == DevanagariChars.Halant && DevanagariChars.IsConsonant(text[i + 1]))
        {
            i = ConsonantEnd(text, i + 1);
        }

        int clusterEnd = i;
        bool finalHalant = i < text.Length && text[i] == DevanagariChars.Halant;
        if (finalHalant)
        {
            i++;
        }

        int vowel = i < text.Length && DevanagariChars.IsVowelSign(text[i]) ? i++ : -1;
        int signsStart = i;
        while (i < text.Length && DevanagariChars.IsNasalOrVisarga(text[i]))
        {
            i++;
        }

        bool shortI = vowel >= 0 && text[vowel] == DevanagariChars.ShortI;
        if (shortI)
        {
            legacy.Append(Standalone(ShortI, table));
        }

        bool letterFollows = reph || i > signsStart || (i < text.Length && DevanagariChars.IsLetterOrSign(text[i]));
        bool vowelWritten = WriteCluster(text, clusterStart, clusterEnd, vowel, letterFollows, legacy, table);
        if (finalHalant)
        {
            legacy.Append(Standalone(Halant, table));
        }

        if (vowel >= 0 && !vowelWritten && !shortI)
        {
            WriteStandalone(text.AsSpan(vowel, 1), legacy, table);
        }

        if (reph)
        {
            legacy.Append(Standalone(Reph, table));
        }

        for (int sign = signsStart; sign < i; sign++)
        {
            WriteStandalone(text.AsSpan(sign, 1), legacy, table);
        }

        return i;
    }

    // Returns whether the vowel sign was written with the last consonant as one syllable glyph.
    private static bool WriteCluster(
        string text, int start, int end, int vowel, bool letterFollows, StringBuilder legacy, LegacyDevanagariTable table)
    {
        int p = start;
        while (true)
        {
            int pEnd = ConsonantEnd(text, p);
            if (pEnd == end)
            {
                return WriteLastConsonant(text, p, end, vowel, letterFollows, legacy, table);
            }

            int q = pEnd + 1;
            int qEnd = ConsonantEnd(text, q);
            if (qEnd == end)
            {
                if (table.TryGetLegacy(OutputGroup.Conjunct, text.AsSpan(p, end - p), out var conjunct))
                {
                    legacy.Append(conjunct);
                    return false;
                }

                if (text[q] == DevanagariChars.Ra && qEnd == q + 1)
                {
                    WriteFull(text, p, pEnd, legacy, table);
                    legacy.Append(Standalone(PostBaseRa, table));
                    return false;
                }
            }
            else if (table.TryGetLegacy(OutputGroup.HalfConjunct, text.AsSpan(p, qEnd + 1 - p), out var halfConjunct))
            {
                legacy.Append(halfConjunct);
                p = qEnd + 1;
                continue;
            }

            WriteHalf(text, p, pEnd, legacy, table);
            p = q;
        }
    }

    private static bool WriteLastConsonant(
        string text, int start, int end, int vowel, bool letterFollows, StringBuilder legacy, LegacyDevanagariTable table)
    {
        // a syllable code that also stands for a dash reads as the syllable only before a letter code
        if (vowel == end
            && table.TryGetLegacy(OutputGroup.Syllable, text.AsSpan(start, vowel + 1 - start), out var syllable)
            && (letterFollows || !LegacyCodes.IsDash(syllable)))
        {
            legacy.Append(syllable);
            return true;
        }

        WriteFull(text, start, end, legacy, table);
        return false;
    }

    private static void WriteFull(string text, int start, int end, StringBuilder legacy, LegacyDevanagariTable table)
    {
        if (table.TryGetLegacy(OutputGroup.Consonant, text.AsSpan(start, end - start), out var full))
        {
            legacy.Append(full);
            return;
        }

        if (end - start == 2 && table.TryGetLegacy(OutputGroup.Consonant, text.AsSpan(start, 1), out var plain))
        {
            // the nukta goes right after the consonant's glyph, so before the stroke that completes a half glyph
            string nukta = Standalone(Nukta, table);
            if (TryGetHalf(text[start], table, out var half) && plain == half + LegacyCodes.Stroke)
            {
                legacy.Append(half).Append(nukta).Append(LegacyCodes.Stroke);
            }
            else
            {
                legacy.Append(plain).Append(nukta);
            }

            return;
        }

        legacy.Append(text.AsSpan(start, end - start));
    }

    // end is the position of the halant that follows the consonant
    private static void WriteHalf(string text, int start, int end, StringBuilder legacy, LegacyDevanagariTable table)
    {
        if (table.TryGetLegacy(OutputGroup.Half, text.AsSpan(start, end + 1 - start), out var half))
        {
            legacy.Append(half);
        }
        else if (end - start == 2 && TryGetHalf(text[start], table, out var plainHalf))
        {
            legacy.Append(plainHalf).Append(Standalone(Nukta, table));
        }
        else
        {
            // consonants without a half glyph are joined with the visible halant
            WriteFull(text, start, end, legacy, table);
            legacy.Append(Standalone(Halant, table));
        }
    }

    private static bool TryGetHalf(char consonant, LegacyDevanagariTable table, out string half)
    {
        ReadOnlySpan<char> halfForm = [consonant, DevanagariChars.Halant];
        return table.TryGetLegacy(OutputGroup.Half, halfForm, out half!);
    }

    private static void WriteStandalone(ReadOnlySpan<char> unicode, StringBuilder legacy, LegacyDevanagariTable table)
    {
        if (table.TryGetLegacy(OutputGroup.Standalone, unicode, out var code)
            || (unicode.Length == 1 && Substitutes.TryGetValue(unicode[0], out code)))
        {
            legacy.Append(code);
        }
        else
        {
            legacy.Append(unicode);
        }
    }

    private static string Standalone(string unicode, LegacyDevanagariTable table) =>
        table.TryGetLegacy(OutputGroup.Standalone, unicode, out var code) ? code : unicode;

    private static int ConsonantEnd(string text, int consonant) =>
        consonant + 1 < text.Length && text[consonant + 1] == DevanagariChars.Nukta ? consonant + 2 : consonant + 1;
}
