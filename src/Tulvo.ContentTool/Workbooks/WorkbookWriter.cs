using System.IO.Compression;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Xl = DocumentFormat.OpenXml.Spreadsheet;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>
/// Writes a document as .xlsx. The same content always gives the same bytes from the same
/// runtime: relationship ids are fixed and the zip entries get one fixed timestamp.
/// </summary>
internal static class WorkbookWriter
{
    private const string WorkbookContentType = "application/vnd.openxmlformats-officedocument.spreadsheetml.sheet.main+xml";
    private static readonly DateTimeOffset FixedEntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(WorkbookDocument document)
    {
        using var package = new MemoryStream();
        using (var spreadsheet = SpreadsheetDocument.Create(package, SpreadsheetDocumentType.Workbook))
        {
            var workbookPart = spreadsheet.AddNewPart<WorkbookPart>(WorkbookContentType, "rIdWorkbook");
            var strings = SharedStrings(document);
            var stringsPart = workbookPart.AddNewPart<SharedStringTablePart>("rIdStrings");
            stringsPart.SharedStringTable = new SharedStringTable(
                strings.Keys.Select(text => new SharedStringItem(TextElement(text))));

            var sheets = new Sheets();
            for (var i = 0; i < document.Sheets.Count; i++)
            {
                var relationshipId = $"rIdSheet{i + 1}";
                var sheetPart = workbookPart.AddNewPart<WorksheetPart>(relationshipId);
                sheetPart.Worksheet = new Xl.Worksheet(SheetData(document.Sheets[i], strings));
                sheets.Append(new Sheet { Id = relationshipId, SheetId = (uint)(i + 1), Name = document.Sheets[i].Name });
            }
            workbookPart.Workbook = new Workbook(sheets);
        }
        return WithFixedTimestamps(package.ToArray());
    }

    private static Dictionary<string, int> SharedStrings(WorkbookDocument document)
    {
        var strings = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var sheet in document.Sheets)
            foreach (var value in sheet.Cells.Values.Where(v => !v.IsNumber))
                strings.TryAdd(value.Text, strings.Count);
        return strings;
    }

    private static Text TextElement(string text)
    {
        var element = new Text(text);
        if (text.Length > 0 && (char.IsWhiteSpace(text[0]) || char.IsWhiteSpace(text[^1])))
            element.Space = SpaceProcessingModeValues.Preserve;
        return element;
    }

    private static SheetData SheetData(Worksheet sheet, Dictionary<string, int> strings)
    {
        var data = new SheetData();
        foreach (var rowCells in sheet.Cells.GroupBy(c => c.Key.Row))
        {
            var row = new Row { RowIndex = (uint)rowCells.Key };
            foreach (var (address, value) in rowCells)
            {
                row.Append(value.IsNumber
                    ? new Cell { CellReference = address.ToString(), CellValue = new Xl.CellValue(value.Text) }
                    : new Cell
                    {
                        CellReference = address.ToString(),
                        DataType = CellValues.SharedString,
                        CellValue = new Xl.CellValue(strings[value.Text].ToString(System.Globalization.CultureInfo.InvariantCulture)),
                    });
            }
            data.Append(row);
        }
        return data;
    }

    private static byte[] WithFixedTimestamps(byte[] zip)
    {
        using var input = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        using var output = new MemoryStream();
        using (var archive = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var entry in input.Entries)
            {
                var copy = archive.CreateEntry(entry.FullName, CompressionLevel.Optimal);
                copy.LastWriteTime = FixedEntryTime;
                using var from = entry.Open();
                using var to = copy.Open();
                from.CopyTo(to);
            }
        }
        return output.ToArray();
    }
}
