using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Text;

namespace Tulvo.Game.Tests.Content;

/// <summary>The signs the game puts between Hindi words, read as the player sees them.</summary>
public sealed class StoredTextTests : IDisposable
{
    private static readonly string Word = LegacyDevanagari.ToLegacy("जाँच");

    public StoredTextTests()
    {
        GameManager.ResetClassState();
        GameManager.Language = LanguageType.Hindi;
    }

    public void Dispose() => GameManager.ResetClassState();

    // The layout has no colon of its own (its code is also the visarga) and no asterisk (its code is the closing quote).
    [Fact]
    public void In_Hindi_the_colon_and_the_list_mark_read_as_the_dash_the_layout_has()
    {
        Assert.Equal("जाँच - जाँच", LegacyDevanagari.ToUnicode(Word + StoredText.Colon + Word));
        Assert.Equal("- जाँच", LegacyDevanagari.ToUnicode(StoredText.Bullet + Word));
    }

    [Fact]
    public void In_English_they_are_the_colon_and_the_asterisk()
    {
        GameManager.Language = LanguageType.English;
        Assert.Equal(("Check: ", "* Check"), ("Check" + StoredText.Colon, StoredText.Bullet + "Check"));
    }
}
