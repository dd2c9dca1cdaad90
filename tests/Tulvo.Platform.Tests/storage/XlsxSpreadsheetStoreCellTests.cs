using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Tulvo.Platform.Storage;

using Tulvo.Testing;

namespace Tulvo.Platform.Tests.Storage;

using Text = DocumentFormat.OpenXml.Spreadsheet.Text;

public sealed class XlsxSpreadsheetStoreCellTests : IDisposable
{
    private const string Document = "Tulvo";
    private const int LevelData = 1229126165;
    private const string LevelDataName = "Level data #1229126165";

    private readonly ContentFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private XlsxSpreadsheetStore Store() => new(_folders.Shipped, _folders.User);

    private string Write(params (string Name, IEnumerable<FixtureCell> Cells)[] sheets)
    {
        var path = _folders.ShippedFile(Document);
        XlsxFixture.Write(path, sheets);
        return path;
    }

    [Theory]
    [InlineData(FixtureCellKind.SharedText, "Asha", "Asha")]
    [InlineData(FixtureCellKind.SharedText, "ch - vks", "ch - vks")]
    [InlineData(FixtureCellKind.SharedText, " TestAndExamination ", " TestAndExamination ")]
    [InlineData(FixtureCellKind.SharedText, "null", "null")]
    [InlineData(FixtureCellKind.SharedText, "", "")]
    [InlineData(FixtureCellKind.InlineText, "Baby of Asha", "Baby of Asha")]
    [InlineData(FixtureCellKind.InlineText, " ", " ")]
    [InlineData(FixtureCellKind.Number, "12.5", "12.5")]
    [InlineData(FixtureCellKind.Number, "98.6", "98.6")]
    [InlineData(FixtureCellKind.Number, "12.50", "12.50")]
    [InlineData(FixtureCellKind.Number, "99", "99")]
    [InlineData(FixtureCellKind.Number, "-3", "-3")]
    [InlineData(FixtureCellKind.Number, "1E-3", "1E-3")]
    [InlineData(FixtureCellKind.Boolean, "1", "TRUE")]
    [InlineData(FixtureCellKind.Boolean, "0", "FALSE")]
    [InlineData(FixtureCellKind.FormulaText, "Asha Devi", "Asha Devi")]
    public void A_cell_reads_as_the_text_stored_in_the_file(FixtureCellKind kind, string stored, string expected)
    {
        Write((LevelDataName, [new FixtureCell("H3", stored, kind)]));

        Assert.Equal(expected, Store().ReadCell(Document, LevelData, 3, 8));
    }

    [Fact]
    public void Rich_text_reads_as_its_runs_joined_without_the_phonetic_guide()
    {
        var path = Write((LevelDataName, [FixtureCell.Shared("B3", "plain"), FixtureCell.Inline("C3", "plain")]));
        using (var document = SpreadsheetDocument.Open(path, isEditable: true))
        {
            var workbookPart = document.WorkbookPart!;
            var table = workbookPart.SharedStringTablePart!.SharedStringTable;
            table.ReplaceChild(new SharedStringItem(RichRuns()), table.GetFirstChild<SharedStringItem>()!);
            var inlineCell = workbookPart.WorksheetParts.Single().Worksheet.Descendants<Cell>().Single(c => c.CellReference == "C3");
            inlineCell.InlineString = new InlineString(RichRuns());
        }

        var store = Store();

        Assert.Equal("Baby of Asha", store.ReadCell(Document, LevelData, 3, 2));
        Assert.Equal("Baby of Asha", store.ReadCell(Document, LevelData, 3, 3));
    }

    private static DocumentFormat.OpenXml.OpenXmlElement[] RichRuns() =>
    [
        new Run(new RunProperties(new Bold()), new DocumentFormat.OpenXml.Spreadsheet.Text("Baby ") { Space = DocumentFormat.OpenXml.SpaceProcessingModeValues.Preserve }),
        new Run(new DocumentFormat.OpenXml.Spreadsheet.Text("of Asha")),
        new PhoneticRun(new DocumentFormat.OpenXml.Spreadsheet.Text("bebi")) { BaseTextStartIndex = 0, EndingBaseIndex = 4 },
    ];

    [Theory]
    [InlineData("AF3", 3, 32)]
    [InlineData("GP3", 3, 198)]
    [InlineData("KM5", 5, 299)]
    [InlineData("KT32", 32, 306)]
    [InlineData("XFD1048576", 1_048_576, 16_384)]
    public void A_cell_is_found_by_the_row_and_column_of_its_reference(string reference, int row, int column)
    {
        Write((LevelDataName, [FixtureCell.Number(reference, "7")]));

        var store = Store();

        Assert.Equal("7", store.ReadCell(Document, LevelData, row, column));
        Assert.Equal("", store.ReadCell(Document, LevelData, row, column - 1));
        Assert.Equal("", store.ReadCell(Document, LevelData, row, column + 1));
        Assert.Equal("", store.ReadCell(Document, LevelData, row - 1, column));
        Assert.Equal("", store.ReadCell(Document, LevelData, row + 1, column));
    }

    [Fact]
    public void A_cell_without_a_reference_follows_the_previous_cell_of_its_row()
    {
        Write((LevelDataName,
        [
            FixtureCell.Shared(null, "a"), FixtureCell.Shared(null, "b"), FixtureCell.Number("D1", "4"), FixtureCell.Inline(null, "e"),
            FixtureCell.Shared("B2", "f"), FixtureCell.Blank(null), FixtureCell.Number(null, "7"),
        ]));

        var store = Store();
        var read = ReadAll(store, (1, 1), (1, 2), (1, 3), (1, 4), (1, 5), (2, 1), (2, 2), (2, 3), (2, 4));

        Assert.Empty(_folders.Log.Lines);
        Assert.Equal(
            ["a", "b", "", "4", "e", "", "f", "", "7"],
            read);
    }

    private static string[] ReadAll(XlsxSpreadsheetStore store, params (int Row, int Column)[] cells) =>
        [.. cells.Select(c => store.ReadCell(Document, LevelData, c.Row, c.Column) ?? "(no document)")];

    [Fact]
    public void Rows_without_a_number_follow_the_previous_row_even_when_empty()
    {
        var path = Write((LevelDataName, [FixtureCell.Shared("A1", "a"), FixtureCell.Shared("A2", "b"), FixtureCell.Shared("C5", "c"), FixtureCell.Shared("A6", "d")]));
        using (var document = SpreadsheetDocument.Open(path, isEditable: true))
        {
            var rows = document.WorkbookPart!.WorksheetParts.Single().Worksheet.Descendants<Row>().ToList();
            foreach (var row in rows.Where(r => r.RowIndex!.Value != 5))
            {
                row.RemoveAttribute("r", "");
                row.GetFirstChild<Cell>()!.RemoveAttribute("r", "");
            }
            rows[1].InsertAfterSelf(new Row());
        }

        var store = Store();

        Assert.Equal(["a", "b", "", "c", "d"], ReadAll(store, (1, 1), (2, 1), (3, 1), (5, 3), (6, 1)));
    }

    [Fact]
    public void Worksheets_are_found_by_the_id_after_the_last_hash_of_their_name()
    {
        Write(
            ("Interface #0", [FixtureCell.Shared("A1", "Play")]),
            ("Notes", [FixtureCell.Shared("A1", "draft")]),
            (LevelDataName, [FixtureCell.Shared("B3", "Asha")]),
            ("Cards #12a", [FixtureCell.Shared("A1", "unnumbered")]),
            ("Hindi speech #7 #1652234932", [FixtureCell.Shared("J3", "spoken")]));

        var store = Store();

        Assert.Equal("Play", store.ReadCell(Document, 0, 1, 1));
        Assert.Equal("Asha", store.ReadCell(Document, LevelData, 3, 2));
        Assert.Equal("spoken", store.ReadCell(Document, 1652234932, 3, 10));
        Assert.Equal("", store.ReadCell(Document, 7, 3, 10));
        Assert.Equal("", store.ReadCell(Document, 12, 1, 1));
        Assert.Empty(_folders.Log.Lines);
    }

    [Fact]
    public void Of_two_worksheets_with_one_id_the_first_is_read_and_the_clash_is_logged()
    {
        Write(("Level data #5", [FixtureCell.Shared("A1", "first")]), ("Copy of Level data #5", [FixtureCell.Shared("A1", "second")]));

        var store = Store();

        Assert.Equal("first", store.ReadCell(Document, 5, 1, 1));
        Assert.Contains("Copy of Level data #5", Assert.Single(_folders.Log.Lines));
    }

    [Theory]
    [InlineData(LevelData, 3, 3)]
    [InlineData(LevelData, 4, 2)]
    [InlineData(LevelData, 0, 2)]
    [InlineData(LevelData, 3, 0)]
    [InlineData(LevelData, -3, -2)]
    [InlineData(LevelData, int.MaxValue, int.MaxValue)]
    [InlineData(404, 3, 2)]
    public void A_missing_cell_or_worksheet_reads_as_empty_text(int worksheetId, int row, int column)
    {
        Write((LevelDataName, [FixtureCell.Shared("B3", "Asha")]));

        Assert.Equal("", Store().ReadCell(Document, worksheetId, row, column));
    }

    [Fact]
    public void Reads_from_memory_allocate_nothing()
    {
        Write((LevelDataName, [FixtureCell.Shared("B3", "Asha"), FixtureCell.Number("KM3", "120")]));
        var store = Store();
        store.ReadCell(Document, LevelData, 3, 2);
        store.ReadCell("Missing", LevelData, 3, 2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            store.ReadCell(Document, LevelData, 3, 2);
            store.ReadCell(Document, LevelData, 3, 299);
            store.ReadCell(Document, LevelData, 9, 9);
            store.ReadCell(Document, 404, 3, 2);
            store.ReadCell("Missing", LevelData, 3, 2);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
