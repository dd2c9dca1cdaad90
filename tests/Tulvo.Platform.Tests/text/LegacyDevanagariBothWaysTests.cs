using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>Pairs written in the table's output codes: each side converts to the other.</summary>
public sealed class LegacyDevanagariBothWaysTests
{
    public static TheoryData<string, string> Pairs => new()
    {
        // the content's own texts: the newborn name prefix (the hyphen draws a full stop) and the B3 caption
        { "ch - vks", "बी . ओ" },
        { "ch - vks jhrk", "बी . ओ रीता" },
        { "'kq: djsa", "शुरू करें" },

        // conjunct glyphs, half glyphs, the post-base ra and the visible halant
        { "{kek", "क्षमा" },
        { "y{eh", "लक्ष्मी" },
        { "Kku", "ज्ञान" },
        { "mÙkj", "उत्तर" },
        { "lÙo", "सत्त्व" },
        { "L=h", "स्त्री" },
        { "bUæ", "इन्द्र" },
        { "jk\"Vª", "राष्ट्र" },
        { "ºzkl", "ह्रास" },
        { "xzke", "ग्राम" },
        { "ç'u", "प्रश्न" },
        { "jälzko", "रक्तस्राव" },
        { "n~e", "द्म" },
        { "txr~", "जगत्" },

        // consonant and vowel sign drawn as one glyph
        { "laL—r", "संस्कृत" },
        { "ân;", "हृदय" },
        { "#i;k", "रुपया" },
        { ":i", "रूप" },

        // the short i sign typed before its whole cluster
        { "flag", "सिंह" },
        { "f'k'kq", "शिशु" },
        { "Jfed", "श्रमिक" },
        { "fLFkfr", "स्थिति" },
        { "fVªd", "ट्रिक" },
        { "çfØ;k", "प्रक्रिया" },
        { "fDoaVy", "क्विंटल" },
        { "fn~e", "द्मि" },

        // the reph typed after its cluster and the cluster's vowel signs
        { "/keZ", "धर्म" },
        { "dhfrZ", "कीर्ति" },
        { "vkfFkZd", "आर्थिक" },
        { "iwohZ", "पूर्वी" },
        { "o\"kksZa", "वर्षों" },
        { "lkeF;Z", "सामर्थ्य" },
        { "dÙkZO;", "कर्त्तव्य" },
        { "xHkkZoLFkk", "गर्भावस्था" },
        { "n~eZ", "र्द्म" },
        { "Fk~Z", "र्थ्" },

        // nukta letters: after the consonant's glyph, before the stroke that completes a half glyph
        { "[+kcj", "ख\u093Cबर" },
        { "lM+d", "सड\u093Cक" },
        { "ft+anxh", "ज\u093Cिंदगी" },
        { "vaxzst+h", "अंग्रेज\u093Cी" },
        { "u+", "\u0929" },

        // visarga inside a word and after a final consonant; colon after a vowel sign
        { "nq%[k", "दुःख" },
        { "vr%", "अतः" },
        { "tk,axs%", "जाएंगे:" },
        { "fLFkfr%", "स्थिति:" },

        // independent vowels, candra signs, digits, danda
        { "bZ'oj", "ईश्वर" },
        { "vkSj", "और" },
        { "_rq", "ऋतु" },
        { "v‚ijs'ku", "ऑपरेशन" },
        { "M‚DVj", "डॉक्टर" },
        { "ƒ„… ˆ‰", "१२३ ६७" },
        { "gw¡A", "हूँ।" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Legacy_text_reads_as_its_unicode(string legacy, string unicode) =>
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(legacy));

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Unicode_is_written_as_its_legacy_text(string legacy, string unicode) =>
        Assert.Equal(legacy, LegacyDevanagari.ToLegacy(unicode));
}
