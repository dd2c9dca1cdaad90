using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Text;

public sealed class TextServiceTests : IDisposable
{
    private readonly FontLibrary _fonts = new(Path.Combine(RenderFixture.Content, "fonts"));
    private readonly TextService _text;

    public TextServiceTests() => _text = new TextService(_fonts);

    public void Dispose()
    {
        _text.Dispose();
        _fonts.Dispose();
    }

    private static TextRequest Request(string text, float width = 400, float height = 400, float size = 28, bool wrap = true,
        bool shrink = false, float lineSpacing = 1.35f, bool legacy = false) =>
        new(text, legacy, FontRole.Body, false, size, wrap, shrink, 18, lineSpacing, width, height);

    [Fact]
    public void Wrapping_keeps_every_line_within_the_box_and_keeps_every_word()
    {
        var words = Enumerable.Range(1, 40).Select(i => $"word{i}").ToArray();

        var layout = _text.Layout(Request(string.Join(" ", words), width: 300));

        Assert.True(layout.Lines.Count > 3);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 300, $"a line is {line.Width} wide"));
        Assert.Equal(words.Length, layout.Lines.Sum(l => l.Words.Count));
    }

    // The stored text, the run's start and length in it, and the words the run colours; legacy-layout Hindi
    // ("esjk Hkkjr" is मेरा भारत) is converted a run at a time; a run past the end is cut at the end.
    [Theory]
    [InlineData("right wrong right", false, 6, 5, new[] { false, true, false })]
    [InlineData("one\ntwo three", false, 4, 9, new[] { false, true, true })]
    [InlineData("esjk Hkkjr", true, 5, 5, new[] { false, true })]
    [InlineData("esjk Hkkjr", true, 0, 4, new[] { true, false })]
    [InlineData("short", false, 2, 99, new[] { false, true })]
    public void A_run_colours_its_own_characters_and_no_others(string text, bool legacy, int start, int length, bool[] coloured)
    {
        var red = Rgba.FromHex("#A61B29");
        var plain = _text.Layout(Request(text, legacy: legacy));

        var layout = _text.Layout(Request(text, legacy: legacy) with { Runs = [new TextRun(start, length, red)] });

        var words = layout.Lines.SelectMany(l => l.Words).ToList();
        Assert.Equal(coloured, words.Select(w => w.Color == red));
        Assert.Equal(plain.Lines.Sum(l => l.Width), layout.Lines.Sum(l => l.Width), 1);
    }

    [Fact]
    public void A_tab_hangs_the_wrapped_lines_of_its_paragraph_at_its_stop()
    {
        var words = string.Join(" ", Enumerable.Range(1, 30).Select(i => $"word{i}"));
        var untabbed = _text.Layout(Request(words, width: 300)).Lines.Count;

        var layout = _text.Layout(Request($"✓\t{words}\n\t{words}\n{words}", width: 300) with { TabStop = 40 });

        // The mark stands at the edge, its text at the stop; every other line of the two tabbed paragraphs
        // starts at the stop, and the untabbed paragraph's lines at the edge.
        var starts = layout.Lines.Select(l => l.Words[0].X).ToList();
        Assert.Equal(0, starts[0]);
        Assert.Equal(40, layout.Lines[0].Words[1].X);
        Assert.All(starts.Skip(1).SkipLast(untabbed), x => Assert.Equal(40, x));
        Assert.All(starts.TakeLast(untabbed), x => Assert.Equal(0, x));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 300.5f, $"a line is {l.Width} wide"));
    }

    [Fact]
    public void Without_wrapping_a_paragraph_is_one_line_and_new_lines_still_break()
    {
        var layout = _text.Layout(Request("one long line that would wrap\nsecond", width: 100, wrap: false));

        Assert.Equal(2, layout.Lines.Count);
        Assert.True(layout.Lines[0].Width > 100);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.35f)]
    [InlineData(2.0f)]
    public void Line_spacing_sets_the_height_of_each_line(float spacing)
    {
        var layout = _text.Layout(Request("a\nb\nc", size: 30, lineSpacing: spacing));

        Assert.Equal(3 * 30 * spacing, layout.Height, 3);
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_until_the_text_fits_but_not_below_the_least_size()
    {
        var fits = _text.Layout(Request("A line too long for this box", width: 400, height: 60, size: 40, wrap: false, shrink: true));
        var floor = _text.Layout(Request(new string('W', 200), width: 300, height: 60, size: 40, wrap: false, shrink: true));

        Assert.True(fits.FontSize < 40);
        Assert.True(fits.Width <= 400.5f);
        Assert.True(fits.Width > 360, "shrank further than needed");
        Assert.Equal(18, floor.FontSize);
    }

    [Theory]
    [InlineData("A much longer line than before, for this box", 400, 60)]
    [InlineData("A line too long for this box", 300, 60)]
    [InlineData("A line too long for this box", 400, 40)]
    public void A_fitted_text_is_fitted_again_when_its_text_or_box_changes(string text, float width, float height)
    {
        var before = _text.Layout(Request("A line too long for this box", width: 400, height: 60, size: 40, wrap: false, shrink: true));

        var after = _text.Layout(Request(text, width, height, size: 40, wrap: false, shrink: true));

        Assert.True(after.FontSize < before.FontSize, $"kept size {before.FontSize} for the changed text or box");
        Assert.True(after.Width <= width + 0.5f && after.Height <= height + 0.5f);
    }

    [Theory]
    [InlineData("A mother bleeding steadily after a quick birth at the sub-centre", 1)]
    [InlineData("जल्दी हुई डिलीवरी के बाद लगातार ब्लीडिंग और बेहोशी, फिर से लगातार ब्लीडिंग और बेहोशी", 2)]
    public void A_text_too_long_at_the_least_size_ends_in_an_ellipsis_after_the_last_whole_word_that_fits(string text, int lines)
    {
        var request = Request(text, width: 300, height: 18 * 1.35f * lines, size: 24, shrink: true) with { Ellipsis = true };

        var shortened = _text.Layout(request);

        Assert.True(shortened.Width <= 300.5f && shortened.Height <= request.BoxHeight + 0.5f);
        var expected = Tulvo.Platform.Text.TextShortening.Cuts(text)
            .Select(cut => _text.Layout(request with { Text = cut, Ellipsis = false }))
            .First(l => l.Width <= 300.5f && l.Height <= request.BoxHeight + 0.5f);
        Assert.Equal((expected.FontSize, expected.Lines.Sum(l => l.Words.Count), expected.Width), (shortened.FontSize, shortened.Lines.Sum(l => l.Words.Count), shortened.Width));
        Assert.True(shortened.Lines.Sum(l => l.Words.Count) < _text.Layout(request with { Ellipsis = false }).Lines.Sum(l => l.Words.Count));
    }

    [Fact]
    public void Layouts_and_shaped_words_are_cached()
    {
        var first = _text.Layout(Request("cached text"));
        var again = _text.Layout(Request("cached text"));
        var other = _text.Layout(Request("cached words"));

        Assert.Same(first, again);
        Assert.Same(first.Lines[0].Words[0].Run, other.Lines[0].Words[0].Run);
    }

    [Fact]
    public void Devanagari_words_are_shaped_with_the_Devanagari_font_one_step_larger()
    {
        var latin = _fonts.Typeface(FontRole.Body, false, TextScript.Latin);
        var devanagari = _fonts.Typeface(FontRole.Body, false, TextScript.Devanagari);

        Assert.NotSame(latin, devanagari);
        Assert.Equal(TextScript.Devanagari, ScriptDetector.Of("मेरा"));
        Assert.Equal(TextScript.Latin, ScriptDetector.Of("B/O"));
        Assert.Equal(30.8f, FontLibrary.SizeFor(TextScript.Devanagari, 28), 3);
    }

    [Theory]
    [InlineData(FontRole.Heading, false, "NotoSans-Bold")]
    [InlineData(FontRole.ButtonLabel, false, "NotoSans-Bold")]
    [InlineData(FontRole.Body, false, "NotoSans-Regular")]
    [InlineData(FontRole.Body, true, "NotoSans-Bold")]
    public void The_role_chooses_the_weight(FontRole role, bool bold, string expected)
    {
        var typeface = _fonts.Typeface(role, bold, TextScript.Latin);

        Assert.Equal(expected.EndsWith("Bold") ? SkiaSharp.SKFontStyleWeight.Bold : SkiaSharp.SKFontStyleWeight.Normal, (SkiaSharp.SKFontStyleWeight)typeface.FontWeight);
    }

    [Fact]
    public void Signs_the_text_face_lacks_are_shaped_in_the_fallback_face_inside_the_same_word()
    {
        var layout = _text.Layout(Request("4/5→3/5 station−2"));

        // "4/5", "→", "3/5" and "station", "−", "2": each stretch in the face that has its glyphs.
        Assert.Equal(6, layout.Lines.Single().Words.Count);
        Assert.Equal(2, _text.Layout(Request("4/5 3/5")).Lines.Single().Words.Count);
    }

    [Fact]
    public void In_headed_blocks_each_block_s_first_line_is_bold_and_the_rest_regular()
    {
        var headed = new TextRequest(Text: "Check the pulse\nPulse 96/min\n\nCheck the pulse", LegacyHindi: false, Role: FontRole.Body, Bold: false,
            FontSize: 28, Wrap: true, ShrinkToFit: false, MinFontSize: 18, LineSpacing: 1.35f, BoxWidth: 1200, BoxHeight: 400, HeadedBlocks: true);
        var plain = Request("Check the pulse\nPulse 96/min\n\nCheck the pulse", width: 1200);

        var lines = _text.Layout(headed).Lines;
        var regular = _text.Layout(plain).Lines;

        Assert.True(lines[0].Width > regular[0].Width, "the name is bold");
        Assert.Equal(regular[1].Width, lines[1].Width, 2);
        Assert.True(lines[3].Width > regular[3].Width, "the next report's name is bold too");
    }
}
