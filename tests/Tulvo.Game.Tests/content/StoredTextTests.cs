using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Text;

namespace Tulvo.Game.Tests.Content;

/// <summary>The signs the game puts between Hindi words, read as the player sees them.</summary>
public sealed class StoredTextTests
{
    private static readonly string Word = LegacyDevanagari.ToLegacy("जाँच");
    private readonly GameSession _session = new HeadlessHost().Session;

    public StoredTextTests() => _session.Language = LanguageType.Hindi;

    // The layout has no colon of its own (its code is also the visarga) and no asterisk (its code is the closing quote).
    [Fact]
    public void In_Hindi_the_colon_and_the_list_mark_read_as_the_dash_the_layout_has()
    {
        Assert.Equal("जाँच - जाँच", LegacyDevanagari.ToUnicode(Word + StoredText.Colon(_session) + Word));
        Assert.Equal("- जाँच", LegacyDevanagari.ToUnicode(StoredText.Bullet(_session) + Word));
    }

    [Fact]
    public void In_English_they_are_the_colon_and_the_asterisk()
    {
        _session.Language = LanguageType.English;
        Assert.Equal(("Check: ", "* Check"), ("Check" + StoredText.Colon(_session), StoredText.Bullet(_session) + "Check"));
    }
}
