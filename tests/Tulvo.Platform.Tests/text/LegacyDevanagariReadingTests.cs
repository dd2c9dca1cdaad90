using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>Legacy text that only reads one way: second codes for a glyph, typing slips, context-dependent codes.</summary>
public sealed class LegacyDevanagariReadingTests
{
    public static TheoryData<string, string> Readings => new()
    {
        // second codes for the same glyph
        { "è;ku", "ध्यान" },
        { "iz/kku", "प्रधान" },
        { "d`i;k", "कृपया" },
        { "vkÆFkd", "आर्थिक" },
        { "o\"kks±", "वर्षों" },
        { "iwoÊ", "पूर्वी" },
        { "ÇDoaVy", "क्विंटल" },
        { "vkW", "ऑ" },

        // a half glyph and the stroke are the full letter; the longest code wins
        { "Dk", "क" },
        { "Pkk;", "चाय" },
        { "'ks", "शे" },
        { "bZ", "ई" },

        // typing slips that draw the same
        { "eas", "में" },
        { "esas", "में" },
        { "ugaha", "नहीं" },
        { "fagn", "हिंद" },
        { "gaa", "हं" },
        { "/keZZ", "धर्म" },
        { "dk+", "क\u093Cा" },
        { "dkz", "क्रा" },
        { "Dh", "की" },
        { "dkZs", "र्को" },
        { "D+k", "क\u093C" },
        { "D+", "क\u093C\u094D" },

        // "%" is the colon where no letter stands before it
        { "%", ":" },
        { "50% ", "50: " },

        // the dash codes are syllables only before a letter code
        { "— ", "— " },
        { "d – ", "क – " },
        { "&", "-" },

        // a short i sign with no consonant after it stays where it is
        { "f", "ि" },
        { "f ", "ि " },

        // bytes 0x80-0x9F decoded as ISO-8859-1 instead of Windows-1252
        { "\u0097i;k", "कृपया" },
        { "\u0083\u0084", "१२" },

        // Latin letters are codes of the layout: a Latin word is read as Devanagari
        { "Hello", "भ्मससव" },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void Legacy_text_reads_as_its_unicode(string legacy, string unicode) =>
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(legacy));
}
