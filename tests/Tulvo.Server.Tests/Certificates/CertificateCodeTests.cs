/*
 * Pins the written form of a certificate id: Format turns a 64-bit id into grouped characters with
 * a check character, and Read turns typed text back into the id or says why it cannot. The tests
 * cover fixed examples, random ids from NewId, and text altered by hand. Expected codes are
 * written out as literals, so a change to the alphabet or the check would break codes already
 * issued and fail here.
 */
using Tulvo.Server.Certificates;

namespace Tulvo.Server.Tests.Certificates;

public sealed class CertificateCodeTests
{
    /// <summary>
    /// The last character is the id modulo 37. For 36 the digits are 1 and 4 (32 + 4) and the
    /// remainder 36 is written U; for the largest id the remainder is 11, written B.
    /// </summary>
    [Theory]
    [InlineData(1UL, "0000-0000-0000-11")]
    [InlineData(36UL, "0000-0000-0001-4U")]
    [InlineData(ulong.MaxValue, "FZZZ-ZZZZ-ZZZZ-ZB")]
    public void An_id_is_written_in_thirteen_crockford_characters_and_a_check_character(ulong id, string code)
    {
        Assert.Equal(code, CertificateCode.Format(id));
        Assert.Equal(CodeReading.Code, CertificateCode.Read(code, out var read));
        Assert.Equal(id, read);
    }

    [Fact]
    public void New_ids_are_random_and_every_one_reads_back()
    {
        var ids = Enumerable.Range(0, 2000).Select(_ => CertificateCode.NewId()).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Random ids use the top bit half of the time; codes that start past 7 must read as well.
        Assert.Contains(ids, id => id > long.MaxValue);
        foreach (var id in ids)
        {
            var code = CertificateCode.Format(id);
            // Thirteen characters of five bits hold 65 bits, one more than an id has, so the first
            // stops at F. I, L, O and U are left out of the digits; the check character adds five
            // symbols to the 32.
            Assert.Matches("^[0-9A-F][0-9A-HJKMNP-TV-Z]{3}-[0-9A-HJKMNP-TV-Z]{4}-[0-9A-HJKMNP-TV-Z]{4}-[0-9A-HJKMNP-TV-Z][0-9A-HJKMNP-TV-Z*~$=U]$", code);
            Assert.Equal(CodeReading.Code, CertificateCode.Read(code, out var read));
            Assert.Equal(id, read);
        }
    }

    /// <summary>
    /// Swapping 1 and 4 in 0000-0000-0001-4U gives 4 × 32 + 1 = 129, whose remainder is 18 and not
    /// the 36 that U stands for. A first character of G would need a 65th bit, and U is allowed
    /// only as the check character, so both are no code at all.
    /// </summary>
    [Theory]
    // What people do to a code they copy by hand reads as the code.
    [InlineData("fzzz-zzzz-zzzz-zb", CodeReading.Code)]
    [InlineData("FZZZ ZZZZ ZZZZ ZB", CodeReading.Code)]
    [InlineData("FZZZZZZZZZZZZB", CodeReading.Code)]
    [InlineData("OOOO-OOOO-OOOO-IL", CodeReading.Code)]
    // One character changed, or two swapped, fails the check.
    [InlineData("FZZZ-ZZZZ-ZZZY-ZB", CodeReading.Mistyped)]
    [InlineData("FZZZ-ZZZZ-ZZZZ-ZA", CodeReading.Mistyped)]
    [InlineData("0000-0000-0004-1U", CodeReading.Mistyped)]
    [InlineData("", CodeReading.NotACode)]
    [InlineData("FZZZ-ZZZZ-ZZZZ-Z", CodeReading.NotACode)]
    [InlineData("FZZZ-ZZZZ-ZZZZ-ZBB", CodeReading.NotACode)]
    [InlineData("GZZZ-ZZZZ-ZZZZ-ZB", CodeReading.NotACode)]
    [InlineData("FZUZ-ZZZZ-ZZZZ-ZB", CodeReading.NotACode)]
    [InlineData("FZZZ-ZZZZ-ZZZZ-Z#", CodeReading.NotACode)]
    [InlineData("' OR 1=1 --", CodeReading.NotACode)]
    public void A_typed_code_reads_as_a_code_a_mistyped_code_or_no_code(string typed, CodeReading reading) =>
        Assert.Equal(reading, CertificateCode.Read(typed, out _));
}
