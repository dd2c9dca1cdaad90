using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

public sealed class TextShorteningTests
{
    [Theory]
    [InlineData("A mother bleeding, pale and cold", new[] { "A mother bleeding, pale and…", "A mother bleeding, pale…", "A mother bleeding…", "A mother…", "A…", "…" })]
    [InlineData("बच्चेदानी ढीली", new[] { "बच्चेदानी…", "बच्चेदा…", "बच्चे…", "ब…", "…" })]
    [InlineData("क्षति", new[] { "क्ष…", "…" })]
    public void Shorter_forms_end_after_whole_words_then_after_whole_letters(string text, string[] expected)
    {
        Assert.Equal(expected, TextShortening.Cuts(text).ToArray());
    }

    [Theory]
    // A conjunct (consonant, virama, consonant) and a vowel sign stay with their letter.
    [InlineData("स्त्री", new[] { 6 })]
    [InlineData("किताब", new[] { 2, 4, 5 })]
    [InlineData("ab", new[] { 1, 2 })]
    [InlineData("e\u0301x", new[] { 2, 3 })]
    public void Letters_are_never_cut_inside_a_cluster_or_a_conjunct(string text, int[] ends)
    {
        Assert.Equal(ends, TextShortening.LetterEnds(text).ToArray());
    }
}
