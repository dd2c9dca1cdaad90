using System.Text;
using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

/// <summary>Unicode that is written one way: output code choices, nukta letters, joiners, punctuation.</summary>
public sealed class LegacyDevanagariWritingTests
{
    private const string Nukta = "\u093C";

    public static TheoryData<string, string> Writings => new()
    {
        // the table's output code where the layout has two
        { "प्रधान", "ç/kku" },
        { "कृपया", "—i;k" },
        { "ध्यान", "/;ku" },
        { "नहीं", "ugha" },
        { "में", "esa" },

        // the dash codes would read as dashes with no letter after them
        { "कृ", "d`" },
        { "दृ.", "n`-" },

        // nukta letters that NFC keeps composed, and the composed forms NFC excludes
        { "\u0958", "d+" },
        { "\u0959", "[+k" },
        { "\u095B", "t+" },
        { "\u095C\u0940", "M+h" },
        { "\u095E", "Q+" },
        { "\u0931", "j+" },

        // joiners are dropped next to Devanagari only
        { "क्\u200Dष", "{k" },
        { "क्\u200Cष", "{k" },
        { "a\u200Db", "a\u200Db" },

        // punctuation has codes of other characters
        { ".", "-" },
        { "-", "&" },
        { ":", "%" },
        { "–", "&" },
        { "—", "&" },
        { "…", "---" },
        { "?", "\\" },
        { ",", "]" },
        { "(१)", "¼ƒ½" },

        // characters without a code are copied
        { "OK 2!", "OK 2!" },
        { "ॐ €", "ॐ €" },
    };

    [Theory]
    [MemberData(nameof(Writings))]
    public void Unicode_is_written_as_the_legacy_text(string unicode, string legacy) =>
        Assert.Equal(legacy, LegacyDevanagari.ToLegacy(unicode));

    [Fact]
    public void Well_formed_hindi_text_survives_the_round_trip_through_the_legacy_layout()
    {
        var random = new Random(20261222);
        for (int i = 0; i < 5000; i++)
        {
            string text = RandomHindi(random);
            Assert.Equal(text, LegacyDevanagari.ToUnicode(LegacyDevanagari.ToLegacy(text)));
        }
    }

    // Syllables of every consonant, nukta letter, vowel sign and nasal, with rephs and clusters of up to three
    // consonants. A visarga stands only after a bare consonant: after a vowel sign at a word end the shared
    // code reads as a colon.
    private static string RandomHindi(Random random)
    {
        string[] consonants =
        [
            .. Enumerable.Range(0x0915, 0x0939 - 0x0915 + 1).Select(c => ((char)c).ToString()),
            .. new[] { "क", "ख", "ग", "ज", "ड", "ढ", "फ", "य" }.Select(c => c + Nukta),
        ];
        string[] vowelSigns = ["", "ा", "ि", "ी", "ु", "ू", "ृ", "े", "ै", "ो", "ौ", "ॅ", "ॉ"];
        string[] nasals = ["", "", "ं", "ँ"];
        string[] vowels = ["अ", "आ", "इ", "ई", "उ", "ऊ", "ऋ", "ए", "ऐ", "ओ", "औ", "ऑ"];
        string[] separators = [" ", "। ", ", ", "? ", "१२", " 42 "];

        var text = new StringBuilder();
        int syllables = random.Next(1, 5);
        for (int s = 0; s < syllables; s++)
        {
            if (random.Next(8) == 0)
            {
                text.Append(vowels[random.Next(vowels.Length)]).Append(nasals[random.Next(nasals.Length)]);
            }
            else
            {
                if (random.Next(6) == 0)
                {
                    text.Append("र्");
                }

                int clusterLength = random.Next(10) < 6 ? 1 : random.Next(2, 4);
                for (int c = 0; c < clusterLength; c++)
                {
                    text.Append(c > 0 ? "्" : "").Append(consonants[random.Next(consonants.Length)]);
                }

                string vowelSign = random.Next(20) == 0 ? "्" : vowelSigns[random.Next(vowelSigns.Length)];
                string nasal = nasals[random.Next(nasals.Length)];
                text.Append(vowelSign).Append(nasal);
                if (vowelSign.Length == 0 && nasal.Length == 0 && random.Next(6) == 0)
                {
                    text.Append('ः');
                }
            }

            if (random.Next(5) == 0)
            {
                text.Append(separators[random.Next(separators.Length)]);
            }
        }

        return text.ToString();
    }
}
