using Tulvo.ContentTool.Sources;

namespace Tulvo.ContentTool.Tests;

/// <summary>The shipped presenting lines, which stand on the case buttons before the case is played.</summary>
public sealed class PresentingLineTests
{
    private static readonly ContentSources Shipped = Load();

    private static ContentSources Load()
    {
        var errors = new SourceErrors();
        var sources = SourceLoader.Load(Repository.Sources, errors)!;
        Assert.Empty(errors.Messages);
        return sources;
    }

    public static TheoryData<int, string> LevelsWithADiagnosis()
    {
        var data = new TheoryData<int, string>();
        foreach (var level in Shipped.Levels.Where(l => l.Diagnosis is not null).OrderBy(l => l.Level))
            foreach (var language in new[] { "en", "hi" })
                data.Add(level.Level, language);
        return data;
    }

    /// <summary>A word of the right diagnosis's name tells which card to pick when none of the deck's other diagnoses has it.</summary>
    [Theory]
    [MemberData(nameof(LevelsWithADiagnosis))]
    public void No_presenting_line_holds_a_word_that_picks_out_its_diagnosis(int number, string language)
    {
        var level = Shipped.Levels.Single(l => l.Level == number);
        string Of(TextPair? text) => (language == "en" ? text?.En : text?.Hi) ?? "";
        string Name(string? key) => Of(Shipped.Cards.Find(key)!.Name);

        var others = level.Diagnosis!.Wrong!.SelectMany(key => Words(Name(key))).ToHashSet();
        var telling = Words(Name(level.Diagnosis.Right)).Where(w => !others.Contains(w) && !Joining.Contains(w));
        var line = Of(level.Presenting);

        Assert.False(string.IsNullOrWhiteSpace(line));
        Assert.Empty(Words(line).Intersect(telling));
        Assert.DoesNotContain(Name(level.Diagnosis.Right), line, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_level_has_a_presenting_line_unlike_its_title_in_both_languages()
    {
        Assert.Equal(30, Shipped.Levels.Count);
        Assert.All(Shipped.Levels, level =>
        {
            Assert.False(string.IsNullOrWhiteSpace(level.Presenting?.En), $"level {level.Level}");
            Assert.False(string.IsNullOrWhiteSpace(level.Presenting?.Hi), $"level {level.Level}");
            Assert.NotEqual(level.Title!.En, level.Presenting!.En);
            Assert.NotEqual(level.Title.Hi, level.Presenting.Hi);
        });
    }

    // Words that only join others: "after" tells no more than "के बाद" does.
    private static readonly HashSet<string> Joining = ["the", "and", "with", "from", "after", "for", "में", "साथ", "बाद", "लिए"];

    // Words of three letters or more, in lower case; a Devanagari vowel sign or virama belongs to its word.
    private static IEnumerable<string> Words(string text) =>
        System.Text.RegularExpressions.Regex.Split(text, @"[^\p{L}\p{M}]+")
            .Where(w => w.Length >= 3)
            .Select(w => w.ToLowerInvariant());
}
