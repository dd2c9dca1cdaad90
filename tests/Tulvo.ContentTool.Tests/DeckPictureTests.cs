/*
 * Compares card pictures at two points: on the loaded level sources, and through the validate
 * command on built workbooks. The first test maps each card key to its picture through the card's
 * id and groups every deck that Decks yields by that picture. The second edits a copied picture
 * list so that two cards share a picture, and expects validate to fail and name both cards and
 * their deck.
 */
using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Tests;

/// <summary>Cards shown together are told apart by their pictures: no deck, and no step's tests, repeat one.</summary>
public sealed class DeckPictureTests
{
    private const string EnglishLevels = "Tulvo / Level data #1229126165";

    [Fact]
    public void No_deck_of_the_shipped_levels_shows_a_picture_twice()
    {
        var errors = new SourceErrors();
        var sources = SourceLoader.Load(Repository.Sources, errors)!;
        Assert.Empty(errors.Messages);
        var pictures = PictureList.Read(Path.Combine(Repository.Content, "pictures"));
        // The picture list is keyed by card id, while the sources name cards by key, so each
        // lookup goes through the catalogue. An id without a picture throws here and fails the
        // test.
        string Picture(string key) => pictures.Files[sources.Cards.Find(key)!.Id];

        var repeats = new List<string>();
        foreach (var level in sources.Levels)
            foreach (var (deck, keys) in Decks(level))
                foreach (var same in keys.GroupBy(Picture).Where(g => g.Count() > 1))
                    repeats.Add($"level {level.Level} {deck}: {string.Join(", ", same)} all show {same.Key}");

        Assert.Empty(repeats);
        Assert.All(pictures.Files.Keys, id => Assert.Null(pictures.Problem(id)));
    }

    private static IEnumerable<(string Deck, List<string> Keys)> Decks(LevelSource level)
    {
        // A level without an investigation gives an empty deck and no step tests, but its other
        // decks are still yielded.
        var steps = level.Investigation?.Steps ?? [];
        yield return ("investigation deck", [.. steps.Select(s => s.Card!), .. (level.Investigation?.Distractors ?? []).Select(d => d.Card!)]);
        for (var s = 0; s < steps.Count; s++)
            yield return ($"tests of step {s + 1}", [.. (steps[s].Tests ?? []).Select(t => t.Card!)]);
        if (level.Diagnosis is { } diagnosis) yield return ("diagnosis deck", [diagnosis.Right!, .. diagnosis.Wrong ?? []]);
        yield return ("management cards", [.. (level.Management ?? []).Select(m => m.Card!)]);
        yield return ("definitive deck", [.. (level.Definitive?.Steps ?? []).Select(s => s.Card!), .. (level.Definitive?.Distractors ?? []).Select(d => d.Card!)]);
    }

    /// <summary>Card ids of level 1 that share a deck, and the deck validate names.</summary>
    [Theory]
    [InlineData(0, 3, "investigation deck")]
    [InlineData(4, 5, "tests of step 2")]
    [InlineData(17, 18, "diagnosis deck")]
    [InlineData(21, 23, "management cards")]
    [InlineData(25, 26, "definitive-management deck")]
    public void Validate_names_a_card_that_shows_the_picture_of_another_in_its_deck(int first, int second, string deck)
    {
        using var copies = new BuiltCopies();
        using var pictures = new TempFolder();
        // The list is edited in a separate folder because copies.Pictures must stay unchanged for
        // the check made before the run.
        Directory.CreateDirectory(Path.Combine(pictures.Path, "cards"));
        foreach (var file in Directory.GetFiles(Path.Combine(copies.Pictures, "cards")))
            File.Copy(file, Path.Combine(pictures.Path, "cards", Path.GetFileName(file)));
        var rows = File.ReadAllLines(Path.Combine(copies.Pictures, PictureList.FileName)).Select(l => l.Split('\t')).ToList();
        // Column 0 holds the card id and column 3 the picture. For cards 0 and 3, the row of card
        // 3 takes over the picture of card 0.
        var picture = rows.Single(r => r[0] == first.ToString(System.Globalization.CultureInfo.InvariantCulture))[3];
        rows.Single(r => r[0] == second.ToString(System.Globalization.CultureInfo.InvariantCulture))[3] = picture;
        File.WriteAllLines(Path.Combine(pictures.Path, PictureList.FileName), rows.Select(r => string.Join('\t', r)));
        // With the unedited pictures the message must be absent, so its later appearance comes
        // from the edited row.
        Assert.DoesNotContain(copies.Validate().Lines, l => l.Contains("same picture", StringComparison.Ordinal));

        var run = ToolRun.Of("validate", copies.English, "--pictures", pictures.Path);

        Assert.Equal(1, run.ExitCode);
        // Either card may be named first, so both orders are accepted.
        Assert.Contains(run.Lines, l => l.StartsWith(EnglishLevels + " / ", StringComparison.Ordinal)
            && (l.Contains($"card {second} shows the same picture as card {first} in the {deck}", StringComparison.Ordinal)
                || l.Contains($"card {first} shows the same picture as card {second} in the {deck}", StringComparison.Ordinal)));
    }
}
