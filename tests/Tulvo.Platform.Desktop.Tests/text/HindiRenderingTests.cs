using SkiaSharp;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Text;

public sealed class HindiRenderingTests : IDisposable
{
    private static readonly FontAsset Legacy = new("Kruti Dev 010", FontRole.Body, true);
    private static readonly FontAsset Unicode = new("Noto Sans Devanagari", FontRole.Body, false);

    private readonly RenderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [MemberData(nameof(HindiSamples.All), MemberType = typeof(HindiSamples))]
    public void Legacy_text_draws_exactly_as_its_Unicode_and_the_stored_text_is_unchanged(string legacy, string unicode)
    {
        var text = _f.Text(40, 40, 1800, 120, legacy, Legacy, 44);
        var asLegacy = _f.Draw();
        text.Font = Unicode;
        text.Text = unicode;
        var asUnicode = _f.Draw();

        Assert.Equal(Png(asUnicode), Png(asLegacy));
        text.Font = Legacy;
        text.Text = legacy;
        _f.Draw();
        Assert.Equal(legacy, text.Text);
    }

    [Theory]
    [MemberData(nameof(HindiSamples.All), MemberType = typeof(HindiSamples))]
    public void Every_sample_shapes_with_the_bundled_Devanagari_font_without_missing_glyphs(string legacy, string unicode)
    {
        _ = legacy;
        var typeface = _f.Renderer.Fonts.Typeface(FontRole.Body, false, TextScript.Devanagari);
        using var shaper = new SkiaSharp.HarfBuzz.SKShaper(typeface);
        using var font = new SKFont(typeface, 40);

        var result = shaper.Shape(unicode, font);

        Assert.DoesNotContain(0u, result.Codepoints);
    }

    [Theory]
    [InlineData("प्रधानमंत्री")]
    [InlineData("विद्यालय")]
    [InlineData("कर्त्तव्य")]
    public void Conjuncts_become_fewer_glyphs_than_letters(string word)
    {
        var typeface = _f.Renderer.Fonts.Typeface(FontRole.Body, false, TextScript.Devanagari);
        using var shaper = new SkiaSharp.HarfBuzz.SKShaper(typeface);
        using var font = new SKFont(typeface, 40);

        var result = shaper.Shape(word, font);

        Assert.True(result.Codepoints.Length < word.Length, $"{result.Codepoints.Length} glyphs for {word.Length} letters");
    }

    [Fact]
    public void The_short_i_sign_is_drawn_before_its_consonant()
    {
        var typeface = _f.Renderer.Fonts.Typeface(FontRole.Body, false, TextScript.Devanagari);
        using var shaper = new SkiaSharp.HarfBuzz.SKShaper(typeface);
        using var font = new SKFont(typeface, 40);

        var result = shaper.Shape("हि", font);

        // The sign follows its consonant in the text but its glyph (a width variant) comes first on the line.
        Assert.Equal(2, result.Codepoints.Length);
        Assert.Equal(font.GetGlyph('\u0939'), (ushort)result.Codepoints[1]);
        Assert.True(result.Points[0].X < result.Points[1].X);
    }

    [Fact]
    public void A_page_of_the_samples_is_written_for_people_to_look_at()
    {
        var y = 20f;
        foreach (var (legacy, _) in HindiSamples.Pairs())
        {
            _f.Text(40, y, 1840, 52, legacy, Legacy, 36);
            y += 52;
        }

        _f.Draw();
        var path = Path.Combine(AppContext.BaseDirectory, "hindi-samples.png");
        _f.Renderer.Surface.SavePng(path);

        Assert.True(new FileInfo(path).Length > 10_000);
    }

    private static byte[] Png(SKBitmap bitmap) => bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
}
