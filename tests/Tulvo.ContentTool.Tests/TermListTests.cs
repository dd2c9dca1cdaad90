using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Terms;
using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Tests;

public sealed class TermListTests
{
    private static readonly TermList Terms = TermList.From(
    [
        new Term { En = "uterus", Hi = "बच्चेदानी", Refuse = ["गर्भाशय"] },
        new Term { En = "contractions", Hi = "दर्द", Refuse = ["संकुचन"], Allow = ["दर्द (संकुचन)"] },
        new Term { En = "placenta", Hi = "प्लेसेंटा", Refuse = ["आँवल"] },
        new Term { En = "mL", Hi = "एमएल", Refuse = ["# मिली"] },
        new Term { En = "pulse", Hi = "नब्ज़", Refuse = ["नब्ज"] },
        new Term { En = "perineum", Hi = "पेरिनियम", Refuse = ["योनि का बाहरी हिस्सा"], WhenEnglish = ["perine"] },
        new Term { En = "tender", Hi = "दबाने पर दुखना", Refuse = ["दबाने पर दर्द"], WhenEnglish = ["tender"] },
        new Term { En = "placenta (masculine)", Hi = "प्लेसेंटा निकला", Refuse = ["प्लेसेंटा निकली"] },
    ]);

    [Theory]
    [InlineData("गर्भाशय सख्त है।", null, "गर्भाशय")]
    [InlineData("बच्चेदानी सख्त है।", null, null)]
    [InlineData("हर संकुचन में सिर नीचे आता है।", null, "संकुचन")]
    [InlineData("हर दर्द (संकुचन) में सिर नीचे आता है।", null, null)]
    [InlineData("दर्द (संकुचन) 10 मिनट में 3, फिर संकुचन तेज़।", null, "संकुचन")]
    [InlineData("आँवला खाएँ।", null, null)]
    [InlineData("500 मिली रिंगर लैक्टेट।", null, "# मिली")]
    [InlineData("उसे राहत मिली।", null, null)]
    [InlineData("नब्ज 88/मिनट।", null, "नब्ज")]
    [InlineData("नब्\u095b 88/मिनट।", null, null)]
    [InlineData("नब्ज\u093c 88/मिनट।", null, null)]
    [InlineData("योनि का बाहरी हिस्सा सूजा।", "Perineum swollen.", "योनि का बाहरी हिस्सा")]
    [InlineData("योनि का बाहरी हिस्सा सूजा।", "Vulva swollen.", null)]
    [InlineData("बच्चेदानी नरम, दबाने पर दर्द।", "Uterus soft, tender.", "दबाने पर दर्द")]
    [InlineData("बच्चेदानी नरम, दबाने पर दुखती है।", "Uterus soft, tender.", null)]
    [InlineData("प्लेसेंटा पूरा निकली।", null, null)]
    [InlineData("प्लेसेंटा निकली, पूरी है।", null, "प्लेसेंटा निकली")]
    [InlineData("प्लेसेंटा निकला, पूरा है।", null, null)]
    public void A_variant_is_found_as_whole_words_outside_the_allowed_phrases(string hindi, string? english, string? refused)
    {
        var found = Terms.Find(hindi, english).Select(f => f.Variant).ToList();

        if (refused is null) Assert.Empty(found);
        else Assert.Equal([refused], found);
    }

    [Fact]
    public void Build_refuses_a_variant_with_its_file_and_field()
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        var level = Path.Combine(sources.Path, "levels", "level-06.yaml");
        File.WriteAllText(level, File.ReadAllText(level).Replace("बच्चेदानी", "गर्भाशय", StringComparison.Ordinal));

        var run = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("levels/level-06.yaml: investigation.steps[1].tests[1].report.hi: the Hindi uses \"गर्भाशय\"; the term list says \"बच्चेदानी\" for \"uterus\"", run.Errors);
        Assert.False(File.Exists(output.File("TulvoHindi.xlsx")));
    }

    [Fact]
    public void Validate_refuses_a_variant_typed_into_a_workbook_cell()
    {
        using var copies = new BuiltCopies();
        var document = copies.Read(true);
        var levels = document.SheetById(Ids.HindiLevelData)!;
        levels.SetText(Data.CaseText, 8, HindiText.ToLegacy("प्रसव के बाद गर्भाशय नरम है।"));
        copies.Save(document, true);

        var run = ToolRun.Of("validate", copies.English, copies.Hindi, "--pictures", copies.Pictures,
            "--terms", Path.Combine(Repository.Sources, TermList.FileName));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("TulvoHindi / Level data #1866402330 / J8: the Hindi uses \"गर्भाशय\"; the term list says \"बच्चेदानी\" for \"uterus\"", run.Lines);
    }

    [Fact]
    public void Validate_says_when_it_finds_no_term_list_to_check_against()
    {
        using var copies = new BuiltCopies();

        var beside = copies.Validate();
        var named = ToolRun.Of("validate", copies.English, copies.Hindi, "--pictures", copies.Pictures, "--terms", Path.Combine(copies.Folder, "none.yaml"));

        Assert.Equal(0, beside.ExitCode);
        Assert.Contains($"no term list at {Path.Combine(copies.Folder, "source", TermList.FileName)}: the Hindi terms are not checked", beside.Errors);
        Assert.Equal(2, named.ExitCode);
        Assert.Contains("none.yaml: no such term list", named.Errors);
    }

    [Fact]
    public void One_word_feedback_is_a_warning_that_leaves_the_workbook_valid()
    {
        using var copies = new BuiltCopies();
        var document = copies.Read(false);
        document.SheetById(Ids.EnglishLevelData)!.SetText(Columns.ManagementFeedback, 5, "Right.");
        copies.Save(document, false);

        var run = copies.Validate();

        Assert.Equal(0, run.ExitCode);
        var cell = new CellAddress(Columns.ManagementFeedback, 5);
        Assert.Contains($"Tulvo / Level data #1229126165 / {cell}: warning: the feedback \"Right.\" is one word; say in a sentence why the choice is right or wrong", run.Lines);
    }
}
