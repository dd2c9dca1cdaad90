using System.Text;
using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>Any text converts: nothing throws, nothing is dropped, characters without a code come through.</summary>
public sealed class LegacyDevanagariRobustnessTests
{
    [Theory]
    [InlineData("")]
    [InlineData("50$ 😀!")]
    [InlineData("नमस्ते 12")]
    [InlineData("\uD800 12")]
    public void Characters_without_a_legacy_code_are_read_as_they_are(string text) =>
        Assert.Equal(text, LegacyDevanagari.ToUnicode(text));

    [Theory]
    [InlineData("")]
    [InlineData("Baby of Rita 😀")]
    [InlineData("\uD800")]
    public void Characters_without_a_legacy_code_are_written_as_they_are(string text) =>
        Assert.Equal(text, LegacyDevanagari.ToLegacy(text));

    [Fact]
    public void Null_is_refused_by_name()
    {
        Assert.Equal("legacy", Assert.Throws<ArgumentNullException>(() => LegacyDevanagari.ToUnicode(null!)).ParamName);
        Assert.Equal("unicode", Assert.Throws<ArgumentNullException>(() => LegacyDevanagari.ToLegacy(null!)).ParamName);
    }

    [Fact]
    public void Random_text_of_any_codes_converts_both_ways_to_non_empty_text()
    {
        string legacyCodes = string.Concat(LegacyTableRow.All.Select(row => row.Legacy)) + " 09!$€\u0080\u0083\u0097\u200Dकि्ऱ😀\uD800";
        string unicodeChars = string.Concat(Enumerable.Range(0x0900, 0x80).Select(c => (char)c)) + " \u200D\u200Cab.:-…–—😀\uD800";
        var random = new Random(7);
        for (int i = 0; i < 5000; i++)
        {
            string legacy = RandomText(random, legacyCodes);
            Assert.NotEmpty(LegacyDevanagari.ToUnicode(legacy));
            string unicode = RandomText(random, unicodeChars);
            Assert.NotEmpty(LegacyDevanagari.ToLegacy(unicode));
            Assert.NotEmpty(LegacyDevanagari.ToUnicode(LegacyDevanagari.ToLegacy(unicode)));
        }
    }

    private static string RandomText(Random random, string alphabet)
    {
        var text = new StringBuilder();
        int length = random.Next(1, 16);
        for (int i = 0; i < length; i++)
        {
            text.Append(alphabet[random.Next(alphabet.Length)]);
        }

        return text.ToString();
    }
}
