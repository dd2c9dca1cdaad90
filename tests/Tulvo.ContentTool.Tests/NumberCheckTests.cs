/*
 * Checks that the English and Hindi texts of a field hold the same numbers, from the comparison
 * itself up to the commands that apply it. The first tests call NumberWords directly, with a small
 * word list and with faulty entries. The others change a dose in a source file or a workbook cell
 * and run build or validate, which must fail and name the place. The last one covers validate
 * without a word list.
 */
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Numbers;
using Tulvo.ContentTool.Sources;
using Tulvo.Platform.Storage;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Tests;

public sealed class NumberCheckTests
{
    /// <summary>
    /// The list is fixed here so that the expected results do not depend on the shipped one. An
    /// entry ties an English number to the Hindi words that may stand for it.
    /// </summary>
    private static readonly NumberWords Words = NumberWords.From(
    [
        new NumberWord { En = "24x7", Hi = ["24 घंटे वाले"] },
        new NumberWord { En = "2+", Hi = ["दो प्लस"] },
        new NumberWord { En = "3", Hi = ["तीसरा", "तीसरे", "तीसरी"] },
    ]);

    /// <summary>
    /// Numbers are compared by value and by count: 2,500 equals 2500, 10:20 equals 10.20 and
    /// Devanagari digits equal Latin ones, but two 5s against one leave a 5 unmatched. A listed
    /// word can only stand in for a number the Hindi lacks. So तीसरे answers for 3 but not for 30,
    /// and तीसरी beside the digits 3 and 5 is no surplus.
    /// </summary>
    [Theory]
    [InlineData("Gentamicin 12 mg (1.2 mL).", "जेंटामाइसिन 12 मिलीग्राम (1.2 एमएल)।", null)]
    [InlineData("Gentamicin 12 mg (1.2 mL).", "जेंटामाइसिन 12 मिलीग्राम (12 एमएल)।", "the English has \"1.2\" and the Hindi does not; the Hindi has \"12\" and the English does not")]
    [InlineData("Oxytocin 10 IU IM.", "ऑक्सीटोसिन 100 यूनिट आईएम।", "the English has \"10\" and the Hindi does not; the Hindi has \"100\" and the English does not")]
    [InlineData("Repeat after 30 minutes.", "दोबारा न दें।", "the English has \"30\" and the Hindi does not")]
    [InlineData("Pulse 88/min.", "नब्ज़ 88/मिनट, बीपी 90।", "the Hindi has \"90\" and the English does not")]
    [InlineData("Pulse 88/min.", "नब्ज़ ८८/मिनट।", null)]
    [InlineData("Born at 10:20.", "10.20 पर जन्म।", null)]
    [InlineData("Until he reaches 2,500 g.", "जब तक वज़न 2500 ग्राम न हो जाए।", null)]
    [InlineData("5 g in each buttock, then 5 g every 4 hours.", "हर तरफ़ 5 ग्राम, फिर हर 4 घंटे।", "the English has \"5\" and the Hindi does not")]
    [InlineData("The day-3 visit.", "तीसरे दिन की होम विज़िट।", null)]
    [InlineData("The day-9 visit.", "नौवें दिन की होम विज़िट।", "the English has \"9\" and the Hindi does not")]
    [InlineData("Day 30.", "तीसरे दिन।", "the English has \"30\" and the Hindi does not")]
    [InlineData("Third pregnancy; children aged 3 and 5.", "तीसरी गर्भावस्था, बच्चे 3 और 5 साल के।", null)]
    [InlineData("Urine albumin ++ (2+).", "पेशाब में एल्बुमिन - दो प्लस।", null)]
    [InlineData("The 24x7 PHC.", "24 घंटे वाले पीएचसी।", null)]
    public void The_hindi_holds_the_numbers_of_the_english_in_digits_or_in_allowed_words(string english, string hindi, string? difference)
    {
        var found = Words.Difference(english, hindi);

        // The rows give only the middle of the message; the fixed text around it is added here.
        // Null means that the numbers agree.
        if (difference is null) Assert.Null(found);
        else Assert.Equal($"the numbers differ: {difference} (a number written in words goes into {NumberWords.FileName})", found);
    }

    [Fact]
    public void An_entry_needs_its_number_in_digits_and_its_words()
    {
        var errors = new SourceErrors();

        // Each entry breaks a different rule, and one call must report all three, in order and
        // with positions counted from 1. In "5th" the digit is accepted and only the Latin letters
        // are refused.
        NumberWords.CheckEntries([new NumberWord { En = "third", Hi = ["तीसरे"] }, new NumberWord { En = "4", Hi = [] }, new NumberWord { En = "5", Hi = ["5th"] }], errors);

        Assert.Equal(
        [
            "number-words.yaml: [1] \"third\": the English must hold the number, in digits",
            "number-words.yaml: [2] \"4\": name the Hindi words that write it",
            "number-words.yaml: [3] \"5\": the Hindi text holds \"t\" \"h\", which the Hindi font layout cannot show; write it in Devanagari (mg as मिलीग्राम, % as प्रतिशत)",
        ], errors.Messages);
    }

    [Fact]
    public void Build_refuses_a_hindi_dose_changed_alone_with_its_file_and_field()
    {
        using var sources = SourceCopy.Make();
        using var output = new TempFolder();
        var level = Path.Combine(sources.Path, "levels", "level-19.yaml");
        // Only the Hindi dose changes, from 500 to 50. If the phrase were missing from this level,
        // Replace would change nothing and the build would not fail as expected.
        File.WriteAllText(level, File.ReadAllText(level).Replace("मेट्रोनिडाज़ोल 500 मिलीग्राम", "मेट्रोनिडाज़ोल 50 मिलीग्राम", StringComparison.Ordinal));

        var run = ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("levels/level-19.yaml: definitive.steps[2].details.hi: the numbers differ: the English has \"500\" and the Hindi does not; the Hindi has \"50\" and the English does not", run.Errors);
        // A refused build must not leave a Hindi workbook behind.
        Assert.False(File.Exists(output.File("TulvoHindi.xlsx")));
    }

    [Fact]
    public void Validate_refuses_a_changed_dose_typed_into_a_cell_and_passes_an_allowed_ordinal()
    {
        using var copies = new BuiltCopies();
        var english = copies.Read(false);
        var hindi = copies.Read(true);
        // Row 8 pairs a wrong dose, 10 against 100, with a day 3 that the Hindi writes as an
        // ordinal. Row 9 has the ordinal alone.
        english.SheetById(Ids.EnglishLevelData)!.SetText(Data.CaseText, 8, "Oxytocin 10 IU IM was given on day 3.");
        hindi.SheetById(Ids.HindiLevelData)!.SetText(Data.CaseText, 8, HindiText.ToLegacy("तीसरे दिन ऑक्सीटोसिन 100 यूनिट आईएम दिया गया।"));
        english.SheetById(Ids.EnglishLevelData)!.SetText(Data.CaseText, 9, "The day-3 home visit.");
        hindi.SheetById(Ids.HindiLevelData)!.SetText(Data.CaseText, 9, HindiText.ToLegacy("तीसरे दिन की होम विज़िट।"));
        copies.Save(english, false);
        copies.Save(hindi, true);

        var run = ToolRun.Of("validate", copies.English, copies.Hindi, "--pictures", copies.Pictures,
            "--terms", Path.Combine(Repository.Sources, "terms.yaml"));

        Assert.Equal(1, run.ExitCode);
        var changed = new CellAddress(Data.CaseText, 8);
        // Exactly one message may appear: none for row 9, and no mention of the 3 in row 8.
        Assert.Equal(
            [$"TulvoHindi / Level data #1866402330 / {changed}: the numbers differ: the English has \"10\" and the Hindi does not; the Hindi has \"100\" and the English does not (a number written in words goes into {NumberWords.FileName})"],
            run.Lines.Where(l => l.Contains("numbers differ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Validate_says_when_it_finds_no_number_words_to_compare_with()
    {
        using var copies = new BuiltCopies();

        var run = copies.Validate();

        // A missing word list only skips the comparison: the run still succeeds, and the notice
        // goes to the error output with the path that was tried.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"no number words at {Path.Combine(copies.Folder, "source", NumberWords.FileName)}: the numbers of the two languages are not compared", run.Errors);
    }
}
