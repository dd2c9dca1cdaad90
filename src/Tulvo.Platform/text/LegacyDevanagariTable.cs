using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tulvo.Platform.Text;

/// <summary>
/// The mapping table of the legacy layout (krutidev-unicode.tsv, embedded in this assembly), read on first use.
/// Its header describes the format; fields are split on TAB only because the legacy side holds quotes.
/// </summary>
internal sealed class LegacyDevanagariTable
{
    public const string ResourceName = "Tulvo.Platform.Text.krutidev-unicode.tsv";
    private const string ColumnHeader = "krutidev_sequence\t";
    private const string Reph = "\u0930\u094D";
    private const int Latin1Size = 0x100;
    private const char BlockStart = '\u0900';
    private const int BlockSize = 0x80;

    private static readonly Lazy<LegacyDevanagariTable> Embedded = new(LoadEmbedded);

    private readonly (string From, string To)[] prepass;

    // Lookups run for every character drawn, so the common cases are array reads: codes by a Latin-1 first
    // character, output codes of one Devanagari character, and whether any output key starts with one.
    private readonly LegacyCode[]?[] codesByLatin1FirstChar = new LegacyCode[]?[Latin1Size];
    private readonly Dictionary<char, LegacyCode[]> codesByOtherFirstChar;
    private readonly string?[][] legacyOfBlockChar;
    private readonly bool[][] keyStartsWithBlockChar;
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>>[] legacyByGroup;

    private LegacyDevanagariTable((string From, string To)[] prepass, List<LegacyCode> codes, Dictionary<string, string>[] groups)
    {
        this.prepass = prepass;

        // stable sort: among codes of one length the table's order stands
        var codesByFirstChar = codes
            .GroupBy(code => code.Legacy[0])
            .ToDictionary(group => group.Key, group => group.OrderByDescending(code => code.Legacy.Length).ToArray());
        foreach (var (first, candidates) in codesByFirstChar.Where(entry => entry.Key < Latin1Size))
        {
            codesByLatin1FirstChar[first] = candidates;
        }

        codesByOtherFirstChar = codesByFirstChar.Where(entry => entry.Key >= Latin1Size).ToDictionary();
        legacyOfBlockChar = groups.Select(group => BlockArray(group, key => key.Length == 1 ? group[key] : null)).ToArray();
        keyStartsWithBlockChar = groups.Select(group => BlockArray(group, _ => true)).ToArray();
        legacyByGroup = groups.Select(group => group.GetAlternateLookup<ReadOnlySpan<char>>()).ToArray();
    }

    public static LegacyDevanagariTable Instance => Embedded.Value;

    /// <summary>The clean-up replacements on legacy text, in table order.</summary>
    public string ApplyPrepass(string legacy)
    {
        foreach (var (from, to) in prepass)
        {
            legacy = legacy.Replace(from, to, StringComparison.Ordinal);
        }

        return legacy;
    }

    /// <summary>The longest code that <paramref name="legacy"/> starts with, or null.</summary>
    public LegacyCode? Match(ReadOnlySpan<char> legacy)
    {
        if (legacy.IsEmpty)
        {
            return null;
        }

        char first = legacy[0];
        var candidates = first < Latin1Size ? codesByLatin1FirstChar[first] : codesByOtherFirstChar.GetValueOrDefault(first);
        if (candidates is null)
        {
            return null;
        }

        foreach (var code in candidates)
        {
            if (code.Legacy.Length == 1 || legacy.StartsWith(code.Legacy.AsSpan()))
            {
                return code;
            }
        }

        return null;
    }

    /// <summary>The code to write for <paramref name="unicode"/>, looked up among the output codes of one group.</summary>
    public bool TryGetLegacy(OutputGroup group, ReadOnlySpan<char> unicode, [MaybeNullWhen(false)] out string legacy)
    {
        int index = unicode[0] - BlockStart;
        if ((uint)index < BlockSize)
        {
            if (unicode.Length == 1)
            {
                legacy = legacyOfBlockChar[(int)group][index];
                return legacy is not null;
            }

            if (!keyStartsWithBlockChar[(int)group][index])
            {
                legacy = null;
                return false;
            }
        }

        return legacyByGroup[(int)group].TryGetValue(unicode, out legacy);
    }

    public static LegacyDevanagariTable Parse(TextReader reader)
    {
        var prepass = new List<(string, string)>();
        var codes = new List<LegacyCode>();
        var groups = Enum.GetValues<OutputGroup>().Select(_ => new Dictionary<string, string>(StringComparer.Ordinal)).ToArray();
        bool headerSeen = false;
        int lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (!headerSeen)
            {
                // comments are allowed only above the column header; after it, "#" is a code like any other
                headerSeen = line.StartsWith(ColumnHeader, StringComparison.Ordinal);
                if (!headerSeen && !line.StartsWith('#'))
                {
                    throw Malformed(lineNumber, "expected a comment or the column header");
                }

                continue;
            }

            if (line.Length == 0)
            {
                continue;
            }

            string[] fields = line.Split('\t');
            if (fields.Length < 5 || fields[0].Length == 0 || fields[1].Length == 0)
            {
                throw Malformed(lineNumber, "expected at least five fields and non-empty sequences");
            }

            string legacy = fields[0], unicode = fields[1], kind = fields[3], output = fields[4];
            if (kind == "prepass")
            {
                prepass.Add((legacy, unicode));
                continue;
            }

            codes.Add(new LegacyCode(legacy, UnitsOf(kind, unicode, lineNumber)));
            if (output == "yes" && !groups[(int)GroupOf(kind)].TryAdd(unicode, legacy))
            {
                throw Malformed(lineNumber, $"a second output code for {unicode}");
            }
        }

        if (!headerSeen)
        {
            throw Malformed(lineNumber, "no column header");
        }

        return new LegacyDevanagariTable(prepass.ToArray(), codes, groups);
    }

    private static T[] BlockArray<T>(Dictionary<string, string> group, Func<string, T> valueOfKey)
    {
        var array = new T[BlockSize];
        foreach (string key in group.Keys.Where(key => key[0] - BlockStart is >= 0 and < BlockSize))
        {
            var value = valueOfKey(key);
            if (value is not null)
            {
                array[key[0] - BlockStart] = value;
            }
        }

        return array;
    }

    private static LegacyDevanagariTable LoadEmbedded()
    {
        using var stream = typeof(LegacyDevanagariTable).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The resource {ResourceName} is missing from the assembly.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return Parse(reader);
    }

    private static GlyphUnit[] UnitsOf(string kind, string unicode, int lineNumber) => kind switch
    {
        "vowel" => [new(GlyphKind.Letter, unicode)],
        "consonant" or "conjunct" or "syllable" => [new(GlyphKind.Consonant, unicode)],
        "half" or "half_conjunct" => [new(GlyphKind.Half, unicode)],
        "phala" => [new(GlyphKind.PostBase, unicode)],
        "prebase" => [new(GlyphKind.PreBase, unicode)],
        "reph" => RephUnits(unicode, lineNumber),
        "sign" => [new(SignKind(unicode[0]), unicode)],
        "digit" => [new(GlyphKind.Digit, unicode)],
        "punct" => [new(GlyphKind.Punctuation, unicode)],
        _ => throw Malformed(lineNumber, $"unknown class {kind}"),
    };

    // A glyph that joins the reph with a vowel sign or a nasal: only the र् moves, the rest stays where it was typed.
    private static GlyphUnit[] RephUnits(string unicode, int lineNumber)
    {
        int reph = unicode.IndexOf(Reph, StringComparison.Ordinal);
        if (reph < 0)
        {
            throw Malformed(lineNumber, "a reph row without र्");
        }

        var units = new List<GlyphUnit>(3);
        if (reph > 0)
        {
            units.Add(new(GlyphKind.VowelSign, unicode[..reph]));
        }

        units.Add(new(GlyphKind.Reph, Reph));
        if (reph + Reph.Length < unicode.Length)
        {
            units.Add(new(GlyphKind.Nasal, unicode[(reph + Reph.Length)..]));
        }

        return units.ToArray();
    }

    private static GlyphKind SignKind(char sign) => sign switch
    {
        DevanagariChars.Nukta => GlyphKind.Nukta,
        DevanagariChars.Halant => GlyphKind.Halant,
        DevanagariChars.Anusvara or DevanagariChars.Candrabindu => GlyphKind.Nasal,
        DevanagariChars.Visarga => GlyphKind.Visarga,
        _ when DevanagariChars.IsVowelSign(sign) => GlyphKind.VowelSign,
        _ => GlyphKind.Letter,
    };

    private static OutputGroup GroupOf(string kind) => kind switch
    {
        "consonant" => OutputGroup.Consonant,
        "half" => OutputGroup.Half,
        "conjunct" => OutputGroup.Conjunct,
        "half_conjunct" => OutputGroup.HalfConjunct,
        "syllable" => OutputGroup.Syllable,
        _ => OutputGroup.Standalone,
    };

    private static InvalidDataException Malformed(int lineNumber, string problem) =>
        new($"Line {lineNumber} of the legacy Devanagari table: {problem}.");
}
