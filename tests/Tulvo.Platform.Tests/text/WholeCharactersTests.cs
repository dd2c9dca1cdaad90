using Tulvo.Platform.Text;

namespace Tulvo.Platform.Tests.Text;

public sealed class WholeCharactersTests
{
    [Theory]
    [InlineData("Asha", 10, "Asha")]
    [InlineData("Asha", 4, "Asha")]
    [InlineData("Asha", 2, "As")]
    [InlineData("Asha 😀", 7, "Asha 😀")]
    [InlineData("Asha 😀", 6, "Asha ")]
    [InlineData("😀😀", 3, "😀")]
    [InlineData("😀", 1, "")]
    [InlineData("आशा", 2, "आश")]
    [InlineData("Asha", 0, "")]
    public void A_cut_never_splits_a_pair(string text, int maxLength, string cut) =>
        Assert.Equal(cut, WholeCharacters.Cut(text, maxLength));

    [Theory]
    [InlineData("Asha 😀", "Asha ")]
    [InlineData("😀😀", "😀")]
    [InlineData("Asha", "Ash")]
    [InlineData("आशा", "आश")]
    [InlineData("a<high>", "a")]
    [InlineData("", "")]
    public void The_last_character_goes_whole(string text, string left) =>
        Assert.Equal(left, WholeCharacters.WithoutLast(Halves(text)));

    [Theory]
    [InlineData("Asha <high>", "Asha ")]
    [InlineData("<low>Asha", "Asha")]
    [InlineData("Asha 😀", "Asha 😀")]
    [InlineData("<low><high>", "")]
    public void Halves_standing_alone_are_dropped(string text, string kept) =>
        Assert.Equal(kept, WholeCharacters.WithoutLoneSurrogates(Halves(text)));

    // A lone half cannot stand in an attribute's text, so the rows name it.
    private static string Halves(string text) => text.Replace("<high>", "\uD83D").Replace("<low>", "\uDE00");
}
