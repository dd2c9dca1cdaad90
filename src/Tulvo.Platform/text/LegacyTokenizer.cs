namespace Tulvo.Platform.Text;

/// <summary>Cuts legacy text into codes, longest match first, and reads the codes whose meaning depends on neighbours.</summary>
internal static class LegacyTokenizer
{
    private static readonly GlyphUnit Colon = new(GlyphKind.Punctuation, ":");
    private static readonly GlyphUnit Plus = new(GlyphKind.Punctuation, "+");

    // spaces and digits are the usual characters that are no code; this spares a string for each
    private static readonly string[] AsciiStrings = Enumerable.Range(0, 0x80).Select(c => ((char)c).ToString()).ToArray();

    public static List<GlyphUnit> Tokenize(string legacy, LegacyDevanagariTable table)
    {
        var units = new List<GlyphUnit>(legacy.Length);
        int position = 0;
        while (position < legacy.Length)
        {
            var code = table.Match(legacy.AsSpan(position));
            if (code is null)
            {
                int end = position + 1;
                while (end < legacy.Length && table.Match(legacy.AsSpan(end)) is null)
                {
                    end++;
                }

                bool ascii = end == position + 1 && legacy[position] < AsciiStrings.Length;
                units.Add(new(GlyphKind.Unmapped, ascii ? AsciiStrings[legacy[position]] : legacy[position..end]));
                position = end;
                continue;
            }

            int next = position + code.Legacy.Length;
            if (code.Legacy is [LegacyCodes.VisargaOrColon])
            {
                units.Add(ReadVisargaOrColon(units, code.Units[0], LetterCodeAt(legacy, next, table)));
            }
            else if (LegacyCodes.IsDash(code.Legacy) && !LetterCodeAt(legacy, next, table))
            {
                units.Add(new(GlyphKind.Punctuation, code.Legacy));
            }
            else if (code.Units is [{ Kind: GlyphKind.Nukta }] && (units.Count == 0 || !units[^1].IsLetterCode))
            {
                // a nukta belongs to the letter before it; with none, the code is the plus sign of "+10"
                units.Add(Plus);
            }
            else if (code.Units is [{ Kind: GlyphKind.Nukta }] && units[^1].Kind == GlyphKind.Half)
            {
                next = AddNuktaToHalf(units, legacy, next);
            }
            else if (code.Units.Length == 1)
            {
                units.Add(code.Units[0]);
            }
            else
            {
                units.AddRange(code.Units);
            }

            position = next;
        }

        return units;
    }

    private static bool LetterCodeAt(string legacy, int position, LegacyDevanagariTable table) =>
        table.Match(legacy.AsSpan(position)) is { } code && code.Units[0].IsLetterCode;

    // After a space, digit or punctuation "%" is the colon, inside a word the visarga; at a word end the
    // reordered text decides (see ReadWordEndVisargas).
    private static GlyphUnit ReadVisargaOrColon(List<GlyphUnit> before, GlyphUnit visarga, bool letterFollows)
    {
        if (before.Count == 0 || !before[^1].IsLetterCode)
        {
            return Colon;
        }

        return letterFollows ? visarga : visarga with { Kind = GlyphKind.VisargaOrColon };
    }

    /// <summary>
    /// At a word end "%" is the colon after a vowel sign or nasal and the visarga after a consonant (label words
    /// that end in a consonant and take a colon cannot be told apart without a word list).
    /// </summary>
    public static void ReadWordEndVisargas(List<GlyphUnit> units)
    {
        for (int i = 1; i < units.Count; i++)
        {
            if (units[i].Kind != GlyphKind.VisargaOrColon)
            {
                continue;
            }

            char last = units[i - 1].Text[^1];
            bool colon = DevanagariChars.IsVowelSign(last) || last is DevanagariChars.Anusvara or DevanagariChars.Candrabindu;
            units[i] = colon ? Colon : units[i] with { Kind = GlyphKind.Visarga };
        }
    }

    // A nukta typed after a half glyph belongs before its halant; a stroke after it then completes the letter.
    private static int AddNuktaToHalf(List<GlyphUnit> units, string legacy, int position)
    {
        string consonant = units[^1].Text[..^1] + DevanagariChars.Nukta;
        if (position < legacy.Length && legacy[position] == LegacyCodes.Stroke)
        {
            units[^1] = new(GlyphKind.Consonant, consonant);
            return position + 1;
        }

        units[^1] = new(GlyphKind.Half, consonant + DevanagariChars.Halant);
        return position;
    }
}
