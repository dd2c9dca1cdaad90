using Tulvo.Platform.Storage;
using Tulvo.ContentTool.Hindi;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;
using Data = Tulvo.Game.Content.WorksheetLayout.LevelData;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;
using OpenXml = DocumentFormat.OpenXml.Spreadsheet;

namespace Tulvo.ContentTool.Tests;

public sealed class ImportTests
{
    private static readonly string Pictures = Path.Combine(Repository.Content, "pictures");

    private static ToolRun Build(TempFolder sources, TempFolder output) =>
        ToolRun.Of("build", "--source", sources.Path, "--out", output.Path);

    private static ToolRun Import(TempFolder sources, TempFolder workbooks) =>
        ToolRun.Of("import", workbooks.File("Tulvo.xlsx"), workbooks.File("TulvoHindi.xlsx"), "--source", sources.Path, "--pictures", Pictures);

    private static Dictionary<string, string> Files(string folder) =>
        Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllText);

    private static void Edit(TempFolder workbooks, bool hindi, int sheetId, Action<Worksheet> edit)
    {
        var path = workbooks.File(hindi ? "TulvoHindi.xlsx" : "Tulvo.xlsx");
        var document = WorkbookReader.Read(path);
        edit(document.SheetById(sheetId)!);
        File.WriteAllBytes(path, WorkbookWriter.Write(document));
    }

    [Fact]
    public void Build_import_build_leaves_sources_and_workbooks_as_they_were()
    {
        using var sources = SourceCopy.Make();
        using var first = new TempFolder();
        using var second = new TempFolder();
        Build(sources, first);

        var import = Import(sources, first);
        Build(sources, second);

        Assert.True(import.ExitCode == 0, import.Output + import.Errors);
        Assert.Equal(Files(Repository.Sources).Where(f => f.Key.EndsWith(".yaml", StringComparison.Ordinal)), Files(sources.Path));
        Assert.Equal(File.ReadAllBytes(first.File("Tulvo.xlsx")), File.ReadAllBytes(second.File("Tulvo.xlsx")));
        Assert.Equal(File.ReadAllBytes(first.File("TulvoHindi.xlsx")), File.ReadAllBytes(second.File("TulvoHindi.xlsx")));
    }

    [Fact]
    public void Cells_edited_in_a_spreadsheet_come_back_in_their_source_fields()
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        using var rebuilt = new TempFolder();
        Build(sources, workbooks);
        var level3 = Data.FirstLevelRow + 2;
        Edit(workbooks, false, Ids.EnglishLevelData, sheet =>
        {
            sheet.SetText(Data.CaseText, level3, "A \"cold\" baby on day 3.");
            sheet.SetText(Columns.ManagementFeedback, level3, "Right: skin-to-skin warms her fastest.");
        });
        Edit(workbooks, true, Ids.HindiLevelData, sheet => sheet.SetText(Data.CaseText, level3, HindiText.ToLegacy("तीसरे दिन एक ठंडी बच्ची।")));
        foreach (var (hindi, id) in new[] { (false, Ids.EnglishLevelData), (true, Ids.HindiLevelData) })
            Edit(workbooks, hindi, id, sheet => sheet.SetNumber(Data.Temperature, level3, 95.9));
        Edit(workbooks, false, Ids.EnglishInterface, sheet => sheet.SetText(1, 1, "Play now"));
        Edit(workbooks, true, Ids.HindiCards, sheet => sheet.SetText(2, 2, HindiText.ToLegacy("इतिहास और वाइटल साइन")));

        var import = Import(sources, workbooks);

        Assert.True(import.ExitCode == 0, import.Output + import.Errors);
        var errors = new SourceErrors();
        var loaded = SourceLoader.Load(sources.Path, errors)!;
        Assert.Empty(errors.Messages);
        var level = loaded.Levels.Single(l => l.Level == 3);
        Assert.Equal("A \"cold\" baby on day 3.", level.Case!.En);
        Assert.Equal("तीसरे दिन एक ठंडी बच्ची।", level.Case.Hi);
        Assert.Equal(95.9, level.Vitals!.Start!.Temperature);
        Assert.Equal("Right: skin-to-skin warms her fastest.", level.Management![0].Feedback!.En);
        Assert.Equal("Play now", loaded.Interface.Single(e => e.Cell == "A1").Text!.En);
        Assert.Equal("इतिहास और वाइटल साइन", loaded.Cards.Cards.Single(c => c.Id == 0).Name.Hi);
        Assert.Contains("levels/level-03.yaml: case.hi", import.Lines);

        Build(sources, rebuilt);
        foreach (var (file, id) in new[] { ("Tulvo.xlsx", Ids.EnglishLevelData), ("TulvoHindi.xlsx", Ids.HindiLevelData), ("TulvoHindi.xlsx", Ids.HindiCards) })
            Assert.Equal(
                WorkbookReader.Read(workbooks.File(file)).SheetById(id)!.Cells,
                WorkbookReader.Read(rebuilt.File(file)).SheetById(id)!.Cells);
    }

    [Fact]
    public void The_presenting_line_is_built_into_its_column_in_both_languages_and_an_edit_there_comes_back()
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        Build(sources, workbooks);
        var level2 = Data.FirstLevelRow + 1;
        var english = WorkbookReader.Read(workbooks.File("Tulvo.xlsx")).SheetById(Ids.EnglishLevelData)!;
        var hindi = WorkbookReader.Read(workbooks.File("TulvoHindi.xlsx")).SheetById(Ids.HindiLevelData)!;
        Assert.Equal("A newborn, limp and blue, just delivered", english.TextAt(Data.PresentingLine, level2));
        Assert.Equal("अभी पैदा हुआ नवजात, ढीला और नीला", HindiText.ToUnicode(hindi.TextAt(Data.PresentingLine, level2)));

        Edit(workbooks, false, Ids.EnglishLevelData, sheet => sheet.SetText(Data.PresentingLine, level2, "A limp, blue baby boy"));
        Edit(workbooks, true, Ids.HindiLevelData, sheet => sheet.SetText(Data.PresentingLine, level2, HindiText.ToLegacy("ढीला, नीला बेटा")));
        var import = Import(sources, workbooks);

        Assert.True(import.ExitCode == 0, import.Output + import.Errors);
        Assert.Contains("levels/level-02.yaml: presenting.en", import.Lines);
        Assert.Contains("levels/level-02.yaml: presenting.hi", import.Lines);
        var errors = new SourceErrors();
        var level = SourceLoader.Load(sources.Path, errors)!.Levels.Single(l => l.Level == 2);
        Assert.Empty(errors.Messages);
        Assert.Equal(("A limp, blue baby boy", "ढीला, नीला बेटा"), (level.Presenting!.En, level.Presenting.Hi));
    }

    // Rewrites cells of a worksheet part the way a spreadsheet program saves them, which the build never does.
    private static void SaveAsSpreadsheetProgram(string workbook, int sheetId, params (int Column, int Row, Action<OpenXml.Cell> Write)[] cells)
    {
        using var document = DocumentFormat.OpenXml.Packaging.SpreadsheetDocument.Open(workbook, isEditable: true);
        var workbookPart = document.WorkbookPart!;
        var sheet = workbookPart.Workbook!.Sheets!.Elements<OpenXml.Sheet>().Single(s => s.Name!.Value!.EndsWith($"#{sheetId}", StringComparison.Ordinal));
        var part = (DocumentFormat.OpenXml.Packaging.WorksheetPart)workbookPart.GetPartById(sheet.Id!.Value!);
        foreach (var (column, row, write) in cells)
        {
            var reference = new CellAddress(column, row).ToString();
            var cell = part.Worksheet!.Descendants<OpenXml.Cell>().Single(c => c.CellReference == reference);
            cell.RemoveAllChildren();
            cell.DataType = null;
            write(cell);
        }
    }

    [Fact]
    public void A_pair_saved_by_a_spreadsheet_program_brings_back_only_what_was_changed()
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        Build(sources, workbooks);
        var row = Data.FirstLevelRow + 2;
        foreach (var (file, id) in new[] { ("Tulvo.xlsx", Ids.EnglishLevelData), ("TulvoHindi.xlsx", Ids.HindiLevelData) })
            SaveAsSpreadsheetProgram(workbooks.File(file), id,
                // Excel writes 96.4 with every digit of the binary number: the same number, no change.
                (Data.Temperature, row, cell =>
                {
                    cell.DataType = OpenXml.CellValues.Number;
                    cell.CellValue = new OpenXml.CellValue("96.400000000000006");
                }),
                (Data.TimeLimitMinutes, row, cell =>
                {
                    cell.CellFormula = new OpenXml.CellFormula("5+7");
                    cell.CellValue = new OpenXml.CellValue("12");
                }));
        SaveAsSpreadsheetProgram(workbooks.File("Tulvo.xlsx"), Ids.EnglishLevelData, (Data.CaseText, row, cell =>
        {
            cell.DataType = OpenXml.CellValues.InlineString;
            cell.InlineString = new OpenXml.InlineString(
                new OpenXml.Run(new OpenXml.RunProperties(new OpenXml.Bold()), new OpenXml.Text("A cold ") { Space = DocumentFormat.OpenXml.SpaceProcessingModeValues.Preserve }),
                // The Hindi case gives her birth weight, so the English keeps it.
                new OpenXml.Run(new OpenXml.Text("baby of 2.8 kg.")));
        }));

        var import = Import(sources, workbooks);

        Assert.True(import.ExitCode == 0, import.Output + import.Errors);
        Assert.Equal(["levels/level-03.yaml: time_limit", "levels/level-03.yaml: case.en"], import.Lines.Where(l => l.StartsWith("levels/", StringComparison.Ordinal)));
        var errors = new SourceErrors();
        var level = SourceLoader.Load(sources.Path, errors)!.Levels.Single(l => l.Level == 3);
        Assert.Empty(errors.Messages);
        Assert.Equal(12, level.TimeLimit);
        Assert.Equal("A cold baby of 2.8 kg.", level.Case!.En);
        Assert.Equal(96.4, level.Vitals!.Start!.Temperature);
    }

    [Fact]
    public void A_level_whose_cards_or_flags_changed_is_written_again_from_its_row()
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        using var rebuilt = new TempFolder();
        Build(sources, workbooks);
        var row = Data.FirstLevelRow + 2;
        var english = WorkbookReader.Read(workbooks.File("Tulvo.xlsx")).SheetById(Ids.EnglishLevelData)!;
        var wrongCard = Enumerable.Range(Columns.ManagementRightFlags, Columns.MaxManagementDeck).First(c => english.Get(c, row)?.AsInt() == 0);
        var lastDistractor = Columns.InvestigationDeckCount + english.Get(Columns.InvestigationDeckCount, row)!.Value.AsInt()!.Value;
        var errors = new SourceErrors();
        var catalogue = SourceLoader.Load(sources.Path, errors)!.Cards;
        var bloodPressure = catalogue.Find("check-bp")!;
        foreach (var (hindi, id) in new[] { (false, Ids.EnglishLevelData), (true, Ids.HindiLevelData) })
            Edit(workbooks, hindi, id, sheet =>
            {
                sheet.SetNumber(wrongCard, row, 1);
                sheet.SetNumber(lastDistractor, row, bloodPressure.Id);
            });

        var import = Import(sources, workbooks);

        Assert.True(import.ExitCode == 0, import.Output + import.Errors);
        Assert.Contains(import.Lines, l => l.StartsWith("levels/level-03.yaml: written again from row 5", StringComparison.Ordinal));
        var level = SourceLoader.Load(sources.Path, errors)!.Levels.Single(l => l.Level == 3);
        Assert.Empty(errors.Messages);
        Assert.True(level.Management![wrongCard - Columns.ManagementRightFlags].Right);
        Assert.Equal("check-bp", level.Investigation!.Distractors![^1].Card);
        Build(sources, rebuilt);
        foreach (var (file, id) in new[] { ("Tulvo.xlsx", Ids.EnglishLevelData), ("TulvoHindi.xlsx", Ids.HindiLevelData) })
            Assert.Equal(
                WorkbookReader.Read(workbooks.File(file)).SheetById(id)!.Cells,
                WorkbookReader.Read(rebuilt.File(file)).SheetById(id)!.Cells);
    }

    [Theory]
    [InlineData("a time limit of 0, as validate reports it", "time limit", "time limit of 0")]
    [InlineData("a step card moved behind the other cards of the deck", "deck order", "the step cards must come first in the deck")]
    public void A_workbook_import_cannot_take_changes_nothing(string breakage, string change, string expected)
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        Build(sources, workbooks);
        var row = Data.FirstLevelRow;
        var english = WorkbookReader.Read(workbooks.File("Tulvo.xlsx")).SheetById(Ids.EnglishLevelData)!;
        var first = Columns.InvestigationDeckCount + 1;
        var last = Columns.InvestigationDeckCount + english.Get(Columns.InvestigationDeckCount, row)!.Value.AsInt()!.Value;
        var (firstId, lastId) = (english.Get(first, row)!.Value, english.Get(last, row)!.Value);
        foreach (var (hindi, id) in new[] { (false, Ids.EnglishLevelData), (true, Ids.HindiLevelData) })
            Edit(workbooks, hindi, id, sheet =>
            {
                if (change == "time limit") sheet.SetNumber(Data.TimeLimitMinutes, row, 0);
                else
                {
                    sheet.Set(new CellAddress(first, row), lastId);
                    sheet.Set(new CellAddress(last, row), firstId);
                }
            });

        var import = Import(sources, workbooks);

        Assert.True(import.ExitCode == 1, breakage + ": " + import.Output);
        var address = change == "time limit" ? new CellAddress(Data.TimeLimitMinutes, row) : new CellAddress(first, row);
        Assert.Contains(import.Lines, l => l.StartsWith($"Tulvo / Level data #1229126165 / {address}: ", StringComparison.Ordinal) && l.Contains(expected, StringComparison.Ordinal));
        Assert.Equal(Files(Repository.Sources).Where(f => f.Key.EndsWith(".yaml", StringComparison.Ordinal)), Files(sources.Path));
    }

    [Fact]
    public void A_Hindi_text_retyped_without_its_leading_apostrophe_is_refused()
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        Build(sources, workbooks);
        var hindi = WorkbookReader.Read(workbooks.File("TulvoHindi.xlsx")).SheetById(Ids.HindiLevelData)!;
        // A patient name beginning with श, whose legacy form begins with the apostrophe.
        var (column, row) = Enumerable.Range(Data.FirstLevelRow, LevelChecks.LastLevel)
            .Select(r => (Data.PatientName, r)).First(c => hindi.TextAt(c.PatientName, c.r).StartsWith('\''));
        var name = hindi.TextAt(column, row);
        Edit(workbooks, true, Ids.HindiLevelData, sheet => sheet.SetText(column, row, name[1..] + " nsoh"));

        var import = Import(sources, workbooks);

        Assert.Equal(1, import.ExitCode);
        Assert.Contains(import.Lines, l => l.StartsWith($"TulvoHindi / Level data #1866402330 / {new CellAddress(column, row)}: ", StringComparison.Ordinal) && l.Contains("type it twice", StringComparison.Ordinal));
        Assert.Equal(Files(Repository.Sources).Where(f => f.Key.EndsWith(".yaml", StringComparison.Ordinal)), Files(sources.Path));
    }

    [Fact]
    public void An_edit_in_a_worksheet_the_build_writes_from_other_fields_is_refused_not_lost()
    {
        using var sources = SourceCopy.Make();
        using var workbooks = new TempFolder();
        Build(sources, workbooks);
        var row = Data.FirstLevelRow + 2;
        Edit(workbooks, false, Ids.EnglishCharts, sheet => sheet.SetNumber(2, row, 120));
        Edit(workbooks, true, Ids.HindiSpeech, sheet => sheet.SetText(Data.CaseText, row, "एक ठंडी बच्ची।"));

        var import = Import(sources, workbooks);

        Assert.Equal(1, import.ExitCode);
        Assert.Contains(import.Lines, l => l.StartsWith($"Tulvo / Level charts #{Ids.EnglishCharts} / {new CellAddress(2, row)}: this cell is not taken", StringComparison.Ordinal));
        Assert.Contains(import.Lines, l => l.StartsWith($"TulvoHindi / Speech #{Ids.HindiSpeech} / {new CellAddress(Data.CaseText, row)}: this cell is not taken", StringComparison.Ordinal));
        Assert.Equal(Files(Repository.Sources).Where(f => f.Key.EndsWith(".yaml", StringComparison.Ordinal)), Files(sources.Path));
    }
}
