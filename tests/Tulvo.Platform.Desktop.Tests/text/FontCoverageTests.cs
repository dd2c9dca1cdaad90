using System.Text;
using Tulvo.Platform.Desktop.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Text;

/// <summary>Every character a level, a card or the interface can show has a glyph in the bundled fonts.</summary>
public sealed class FontCoverageTests : IDisposable
{
    private readonly FontLibrary _fonts = new(Path.Combine(RenderFixture.Content, "fonts"));

    public void Dispose() => _fonts.Dispose();

    public static TheoryData<bool> Weights => new() { false, true };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Every_character_of_the_content_sources_and_the_game_s_signs_has_a_glyph(bool bold)
    {
        var missing = ContentCharacters()
            .Where(rune => _fonts.TypefaceFor(rune, FontRole.Body, bold, rune.IsBmp && ScriptDetector.IsDevanagari((char)rune.Value)) is null)
            .Select(rune => $"U+{rune.Value:X4} {rune}")
            .ToList();

        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing));
    }

    private static IEnumerable<Rune> ContentCharacters()
    {
        var sources = Path.Combine(Repository.Root(), "content", "source");
        var text = new StringBuilder("‹›×−→✓★…");
        foreach (var file in Directory.EnumerateFiles(sources, "*.yaml", SearchOption.AllDirectories)) text.Append(File.ReadAllText(file));
        return text.ToString().EnumerateRunes().Where(r => !Rune.IsControl(r) && !Rune.IsWhiteSpace(r)).Distinct();
    }

}
