using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>Signs and numbers that the game writes into Hindi text next to workbook words come back as they were.</summary>
public sealed class LegacyDevanagariSignTests
{
    private const string PointsWord = "पॉइंट";

    public static TheoryData<string> Signs => new()
    {
        "+10 ",
        "+5",
        "−5 ",
        "1. 2:05  ",
        "✓\t1. 2:05  ",
        "✗\t",
        "\t",
        " - ",
        "- ",
        " -",
        "(12)",
        "120/80",
        "= 7",
        "3,5",
        "0.5 ",
        "    ",
        "0123456789",
    };

    [Theory]
    [MemberData(nameof(Signs))]
    public void A_sign_written_into_legacy_text_reads_back_as_itself(string plain) =>
        Assert.Equal(plain, LegacyDevanagari.ToUnicode(LegacyDevanagari.ToLegacy(plain)));

    [Theory]
    [MemberData(nameof(Signs))]
    public void A_sign_before_a_hindi_word_reads_back_as_itself(string plain) =>
        Assert.Equal(plain + PointsWord, LegacyDevanagari.ToUnicode(LegacyDevanagari.ToLegacy(plain) + LegacyDevanagari.ToLegacy(PointsWord)));

    [Theory]
    [InlineData("+10 ikWbaV", "+10 पॉइंट")]
    [InlineData("+", "+")]
    [InlineData("ch - vks +5", "बी . ओ +5")]
    [InlineData("¼+2½", "(+2)")]
    [InlineData("\\+", "?+")]
    public void A_plus_with_no_letter_before_it_is_the_plus_sign(string legacy, string unicode) =>
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(legacy));
}
