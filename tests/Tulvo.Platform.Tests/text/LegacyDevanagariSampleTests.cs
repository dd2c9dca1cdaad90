using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

public sealed class LegacyDevanagariSampleTests
{
    // Where the layout has two codes for one glyph, writing uses the table's output code, not the sample's.
    private static readonly Dictionary<string, string> WrittenWithOutputCodes = new()
    {
        ["iz/kkuea=h"] = "ç/kkuea=h", // प्र is written ç, the sample types i + z
        ["d`i;k è;ku nsa"] = "—i;k /;ku nsa", // कृ is written —, ध् is written /
        ["vkÆFkd"] = "vkfFkZd", // the reph + short i glyph is written as short i … reph
        ["o\"kks±"] = "o\"kksZa", // the reph + anusvara glyph is written as reph, anusvara
    };

    public static TheoryData<string, string> Samples => PairTheoryData.From(LegacySamples.Pairs);

    public static TheoryData<string> SampleUnicode => new(LegacySamples.Pairs.Select(pair => pair.Unicode));

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_sample_reads_as_its_unicode(string legacy, string unicode) =>
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(legacy));

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_sample_is_written_as_its_legacy_text_in_the_output_codes(string legacy, string unicode) =>
        Assert.Equal(WrittenWithOutputCodes.GetValueOrDefault(legacy, legacy), LegacyDevanagari.ToLegacy(unicode));

    [Theory]
    [MemberData(nameof(SampleUnicode))]
    public void A_sample_survives_the_round_trip_through_the_legacy_layout(string unicode) =>
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(LegacyDevanagari.ToLegacy(unicode)));
}
