using System.Globalization;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;

namespace Tulvo.Testing;

/// <summary>
/// Writes real .xlsx files for tests. Cells are given in reading order (row by row); a cell with a
/// reference in another row starts that row.
/// </summary>
public static class XlsxFixture
{
    public static void Write(string path, params (string Name, IEnumerable<FixtureCell> Cells)[] sheets)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var document = SpreadsheetDocument.Create(path, SpreadsheetDocumentType.Workbook);
        var workbookPart = document.AddWorkbookPart();
        var sharedStrings = new SharedStrings(workbookPart.AddNewPart<SharedStringTablePart>());
        var sheetList = new Sheets();
        uint sheetId = 1;
        foreach (var (name, cells) in sheets)
        {
            var worksheetPart = workbookPart.AddNewPart<WorksheetPart>();
            worksheetPart.Worksheet = new Worksheet(SheetData(cells, sharedStrings));
            sheetList.Append(new Sheet { Name = name, SheetId = sheetId++, Id = workbookPart.GetIdOfPart(worksheetPart) });
        }
        workbookPart.Workbook = new Workbook(sheetList);
        sharedStrings.Save();
    }

    /// <summary>The text of <paramref name="column"/> in spreadsheet letters: 1 → "A", 299 → "KM".</summary>
    public static string ColumnLetters(int column)
    {
        var letters = "";
        for (; column > 0; column = (column - 1) / 26)
        {
            letters = (char)('A' + (column - 1) % 26) + letters;
        }
        return letters;
    }

    private static SheetData SheetData(IEnumerable<FixtureCell> cells, SharedStrings sharedStrings)
    {
        var data = new SheetData();
        Row? row = null;
        foreach (var cell in cells)
        {
            var rowNumber = cell.Reference is null ? row?.RowIndex?.Value ?? 1 : RowOf(cell.Reference);
            if (row is null || row.RowIndex!.Value != rowNumber)
            {
                row = new Row { RowIndex = rowNumber };
                data.Append(row);
            }
            row.Append(Cell(cell, sharedStrings));
        }
        return data;
    }

    private static uint RowOf(string reference) =>
        uint.Parse(reference.AsSpan(reference.IndexOfAny("0123456789".ToCharArray())), CultureInfo.InvariantCulture);

    private static Cell Cell(FixtureCell cell, SharedStrings sharedStrings)
    {
        var written = new Cell();
        if (cell.Reference is not null) written.CellReference = cell.Reference;
        switch (cell.Kind)
        {
            case FixtureCellKind.SharedText:
                written.DataType = CellValues.SharedString;
                written.CellValue = new CellValue(sharedStrings.IndexOf(cell.Text).ToString(CultureInfo.InvariantCulture));
                break;
            case FixtureCellKind.InlineText:
                written.DataType = CellValues.InlineString;
                written.InlineString = new InlineString(Text(cell.Text));
                break;
            case FixtureCellKind.Number:
                written.CellValue = new CellValue(cell.Text);
                break;
            case FixtureCellKind.Boolean:
                written.DataType = CellValues.Boolean;
                written.CellValue = new CellValue(cell.Text);
                break;
            case FixtureCellKind.FormulaText:
                written.DataType = CellValues.String;
                written.CellFormula = new CellFormula("TRIM(A1)");
                written.CellValue = new CellValue(cell.Text);
                break;
            case FixtureCellKind.Blank:
                written.StyleIndex = 0;
                break;
        }
        return written;
    }

    private static DocumentFormat.OpenXml.Spreadsheet.Text Text(string text) => new(text) { Space = SpaceProcessingModeValues.Preserve };

    private sealed class SharedStrings(SharedStringTablePart part)
    {
        private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);
        private readonly SharedStringTable _table = new();

        public int IndexOf(string text)
        {
            if (!_indices.TryGetValue(text, out var index))
            {
                index = _indices.Count;
                _indices.Add(text, index);
                _table.Append(new SharedStringItem(Text(text)));
            }
            return index;
        }

        public void Save() => part.SharedStringTable = _table;
    }
}
