using Tulvo.ContentTool.Workbooks;
using Tulvo.Platform.Storage;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Tests;

public sealed class ValidateTests
{
    private const string EnglishLevels = "Tulvo / Level data #1229126165";
    private const string EnglishInterface = "Tulvo / Interface #0";
    private const string EnglishCards = "Tulvo / Cards #1712871407";
    private const string HindiLevels = "TulvoHindi / Level data #1866402330";
    private const string HindiInterface = "TulvoHindi / Interface #304418771";
    private const string HindiSpeech = "TulvoHindi / Speech #1652234932";

    /// <summary>
    /// One breakage of a correct workbook: in which document and worksheet, which cells get which
    /// value, edits apart by ";" ("=X9" copies cell X9, "-" removes the cell, a number is written as a number), and the
    /// error expected at which cell.
    /// </summary>
    public static TheoryData<string, bool, int, string, string, string> Breakages => new()
    {
        { "a level without steps", false, Ids.EnglishLevelData, "R3=0", EnglishLevels + " / R3", "no investigation steps" },
        { "a step without a right test", false, Ids.EnglishLevelData, "AR3=0;AS3=0", EnglishLevels + " / AR3", "no right test" },
        { "a step card missing from the deck", false, Ids.EnglishLevelData, "S3==GY3", EnglishLevels + " / S3", "not in the investigation deck" },
        { "a deck card without a catalogue name", false, Ids.EnglishLevelData, "Z3=999", EnglishLevels + " / Z3", "has no name in the card worksheet" },
        { "a card id without a name in the other document", true, Ids.HindiCards, "B111=-;D111=-", EnglishCards + " / D111", "no name in the Hindi document" },
        { "wrong-pick feedback shorter than the deck", false, Ids.EnglishLevelData, "HN3=-", EnglishLevels + " / HN3", "fewer than the 5 cards" },
        { "right-pick feedback shorter than the deck", false, Ids.EnglishLevelData, "HA3=-", EnglishLevels + " / HA3", "fewer than the 5 cards" },
        { "a time limit of 0", false, Ids.EnglishLevelData, "I3=0", EnglishLevels + " / I3", "time limit of 0" },
        { "a time limit too large to count down", false, Ids.EnglishLevelData, "I3=2147483647", EnglishLevels + " / I3", "more than the game counts down" },
        { "a one-card investigation deck", false, Ids.EnglishLevelData, "Y3=1", EnglishLevels + " / Y3", "holds one card" },
        { "a one-card definitive deck", false, Ids.EnglishLevelData, "IF3=1", EnglishLevels + " / IF3", "holds one card" },
        { "a card id past the worksheet's room", false, Ids.EnglishCards, "D5=2000000000", EnglishCards + " / D5", "outside 0 to 262" },
        { "a newborn name without its prefix", false, Ids.EnglishLevelData, "B4=Kavita's baby", EnglishLevels + " / B4", "must begin with \"B/O\"" },
        { "a Hindi newborn name without its prefix", true, Ids.HindiLevelData, "B4=कविता", HindiLevels + " / B4", "must begin with \"ch - vks\"" },
        { "a Hindi name shorter than the prefix the game compares", true, Ids.HindiLevelData, "B3=jkuh", HindiLevels + " / B3", "shorter than 8 characters" },
        { "card ids not dense", false, Ids.EnglishCards, "D5=500", EnglishCards + " / D2", "missing: 3" },
        { "a card id twice", false, Ids.EnglishCards, "D6=3", EnglishCards + " / D6", "stands twice" },
        { "card names running on into the ids", false, Ids.EnglishCards, string.Join(";", Enumerable.Range(121, 13).Select(r => $"C{r}=Extra {r}")), EnglishCards + " / B2", "run on past 263 cards" },
        { "an investigation deck larger than its run", false, Ids.EnglishLevelData, "Y3=11", EnglishLevels + " / Y3", "more than its run Z3:AI3" },
        { "a diagnosis deck larger than its run", false, Ids.EnglishLevelData, "GR3=7", EnglishLevels + " / GR3", "more than its run GS3:GX3" },
        { "more tests than a step block holds", false, Ids.EnglishLevelData, "AL3=6", EnglishLevels + " / AL3", "needs 1 to 5" },
        { "definitive feedback count unlike the deck", false, Ids.EnglishLevelData, "JJ3=3", EnglishLevels + " / JJ3", "must be equal" },
        { "a definitive step missing from its deck", false, Ids.EnglishLevelData, "JB3==GY3", EnglishLevels + " / JB3", "not in the definitive deck" },
        { "a right diagnosis missing from its deck", false, Ids.EnglishLevelData, "GY3==S3", EnglishLevels + " / GY3", "not in the diagnosis deck" },
        { "a right flag typed as TRUE, which the game reads as not right", false, Ids.EnglishLevelData, "AR3=TRUE", EnglishLevels + " / AR3", "is 1 (right) or 0 (not), not \"TRUE\"" },
        { "no right management card", false, Ids.EnglishLevelData, "HT3=0", EnglishLevels + " / HT3", "no management card is right" },
        { "a missing case text", false, Ids.EnglishLevelData, "J5=-", EnglishLevels + " / J5", "the case text is missing" },
        { "a missing presenting line", false, Ids.EnglishLevelData, "KR5=-", EnglishLevels + " / KR5", "the presenting line is missing" },
        { "a blank Hindi presenting line", true, Ids.HindiLevelData, "KR9= ", HindiLevels + " / KR9", "the presenting line is missing" },
        { "a missing Hindi case text to speak", true, Ids.HindiSpeech, "J3=-", HindiSpeech + " / J3", "to be read aloud is missing" },
        { "a missing report to speak", true, Ids.HindiSpeech, "BG3=-", HindiSpeech + " / BG3", "to be read aloud is missing" },
        { "Unicode Devanagari pasted into the Hindi level data", true, Ids.HindiLevelData, "J3=सुनीता देवी", HindiLevels + " / J3", "in Unicode Devanagari" },
        { "a Hindi number unlike the English one", true, Ids.HindiLevelData, "C3=5", HindiLevels + " / C3", "the English document 0" },
        { "points that are not a whole number", false, Ids.EnglishInterface, "U1=ten", EnglishInterface + " / U1", "whole number" },
        { "a missing interface text", false, Ids.EnglishInterface, "A1=-", EnglishInterface + " / A1", "interface text is missing" },
        { "a Hindi start caption with its apostrophe", true, Ids.HindiInterface, "B3='kq: djsa", HindiInterface + " / B3", "must not begin with an apostrophe" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Validate_names_the_cell_of_each_breakage(string breakage, bool hindi, int sheetId, string edits, string expectedPlace, string expectedMessage)
    {
        using var copies = new BuiltCopies();
        var prefix = expectedPlace + ": ";
        Assert.DoesNotContain(copies.Validate().Lines, l => l.StartsWith(prefix, StringComparison.Ordinal) && l.Contains(expectedMessage, StringComparison.Ordinal));

        var document = copies.Read(hindi);
        var sheet = document.SheetById(sheetId)!;
        foreach (var edit in edits.Split(';'))
            Apply(sheet, edit);
        copies.Save(document, hindi);

        var run = copies.Validate();
        Assert.True(run.ExitCode != 0, breakage);
        Assert.Contains(run.Lines, l => l.StartsWith(prefix, StringComparison.Ordinal) && l.Contains(expectedMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void A_whole_level_row_removed_is_reported_as_missing()
    {
        using var copies = new BuiltCopies();
        var document = copies.Read(false);
        var sheet = document.SheetById(Ids.EnglishLevelData)!;
        foreach (var cell in sheet.Cells.Keys.Where(c => c.Row == 8).ToList()) sheet.Remove(cell);
        copies.Save(document, false);

        Assert.Contains(EnglishLevels + " / A8: level 6 is missing: row 8 is empty", copies.Validate().Lines);
    }

    [Theory]
    [InlineData("unlisted", "not listed in")]
    [InlineData("file gone", "does not exist")]
    public void A_card_without_a_picture_is_an_error(string breakage, string expectedMessage)
    {
        using var copies = new BuiltCopies();
        using var pictures = new TempFolder();
        var list = File.ReadAllLines(Path.Combine(copies.Folder, "pictures", "cards.tsv")).ToList();
        Directory.CreateDirectory(Path.Combine(pictures.Path, "cards"));
        foreach (var file in Directory.GetFiles(Path.Combine(copies.Pictures, "cards")))
            File.Copy(file, Path.Combine(pictures.Path, "cards", Path.GetFileName(file)));
        if (breakage == "unlisted") list.RemoveAt(list.FindIndex(l => l.StartsWith("5\t", StringComparison.Ordinal)));
        else File.Delete(Path.Combine(pictures.Path, "cards", "referral.svg"));
        File.WriteAllLines(Path.Combine(pictures.Path, "cards.tsv"), list);

        var run = ToolRun.Of("validate", copies.English, "--pictures", pictures.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(run.Lines, l => l.StartsWith(EnglishCards + " / D", StringComparison.Ordinal) && l.Contains(expectedMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_no_workbook_is_refused_with_its_name()
    {
        using var folder = new TempFolder();
        var path = folder.File("Tulvo.xlsx");
        File.WriteAllText(path, "not a workbook");

        var run = ToolRun.Of("validate", path);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(path, run.Errors);
    }

    private static void Apply(Worksheet sheet, string edit)
    {
        var split = edit.IndexOf('=');
        var cell = CellAddress.Parse(edit[..split]);
        var value = edit[(split + 1)..];
        if (value == "-") sheet.Remove(cell);
        else if (value.StartsWith('=')) sheet.Set(cell, sheet.Get(CellAddress.Parse(value[1..]).Column, CellAddress.Parse(value[1..]).Row)!.Value);
        else if (double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var number))
            sheet.SetNumber(cell.Column, cell.Row, number);
        else sheet.Set(cell, CellValue.OfText(value));
    }
}
