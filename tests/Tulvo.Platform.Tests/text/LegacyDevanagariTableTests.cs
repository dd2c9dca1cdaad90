using System.Globalization;
using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>The embedded mapping table: intact, and every code in it converts as its row says.</summary>
public sealed class LegacyDevanagariTableTests
{
    // Codes that read by their neighbours cannot be checked alone.
    private static readonly HashSet<string> ContextCodes = ["%", "\u2013", "\u2014"];

    // The nukta alone is the plus sign: it reads as the nukta only after a letter.
    private static readonly HashSet<string> ReadAfterALetterCodes = ["+"];

    // Short i and reph codes move to their cluster; prepass rows give legacy text, not Unicode.
    private static readonly HashSet<string> NotReadAloneClasses = ["prebase", "reph", "prepass"];

    // Written only inside a syllable: a half form at a word end is written as the full letter and the halant.
    private static readonly HashSet<string> ClusterOnlyClasses = ["half", "half_conjunct", "phala", "reph"];

    private static readonly IReadOnlyList<LegacyTableRow> Rows = LegacyTableRow.All;

    public static TheoryData<int> AllRows => new(Rows.Select(row => row.Line));

    public static TheoryData<string, string> CodesReadAlone => PairTheoryData.From(Rows
        .Where(row => !NotReadAloneClasses.Contains(row.Class) && !ContextCodes.Contains(row.Legacy) && !ReadAfterALetterCodes.Contains(row.Legacy))
        .Select(row => (row.Legacy, row.Unicode)));

    public static TheoryData<string, string> OutputCodesWrittenAlone => PairTheoryData.From(Rows
        .Where(row => row.Output == "yes" && !ClusterOnlyClasses.Contains(row.Class) && !ContextCodes.Contains(row.Legacy))
        .Select(row => (row.Unicode, row.Legacy)));

    [Theory]
    [MemberData(nameof(AllRows))]
    public void A_row_s_text_agrees_with_its_code_point_columns(int line)
    {
        var row = Rows.Single(r => r.Line == line);
        Assert.Equal(row.LegacyPoints, CodePoints(row.Legacy));
        Assert.Equal(row.UnicodePoints, CodePoints(row.Unicode));
    }

    [Theory]
    [MemberData(nameof(CodesReadAlone))]
    public void A_code_read_alone_gives_its_row_s_unicode(string legacy, string unicode) =>
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(legacy));

    [Theory]
    [MemberData(nameof(OutputCodesWrittenAlone))]
    public void Unicode_alone_is_written_with_its_output_code(string unicode, string legacy) =>
        Assert.Equal(legacy, LegacyDevanagari.ToLegacy(unicode));

    [Theory]
    [InlineData("krutidev_sequence\tunicode_sequence\nvk\n", 2)]
    [InlineData("# comment\nkrutidev_sequence\tunicode_sequence\nk\tा\t\tnoclass\tyes\n", 3)]
    [InlineData("k\tा\t\tsign\tyes\n", 1)]
    public void A_malformed_table_is_reported_with_its_line(string table, int line)
    {
        var error = Assert.Throws<InvalidDataException>(() => LegacyDevanagariTable.Parse(new StringReader(table)));
        Assert.Contains($"Line {line.ToString(CultureInfo.InvariantCulture)} ", error.Message);
    }

    private static string CodePoints(string text) =>
        string.Join(' ', text.EnumerateRunes().Select(rune => "U+" + rune.Value.ToString("X4", CultureInfo.InvariantCulture)));
}
