using System.Globalization;
using System.Text.RegularExpressions;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Tulvo.Platform.Storage;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>
/// Reads any .xlsx into a document, as the game sees it: a worksheet is known by the number after
/// '#' in its name; a cell is its shared, inline or literal text, or its number.
/// </summary>
internal static partial class WorkbookReader
{
    [GeneratedRegex(@"^(?<title>.*?)\s*#(?<id>-?\d+)\s*$")]
    private static partial Regex SheetNamePattern();

    public static WorkbookDocument Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        Tulvo.Platform.Storage.WorkbookLimits.CheckPackage(stream);
        using var spreadsheet = SpreadsheetDocument.Open(stream, false);
        var workbookPart = spreadsheet.WorkbookPart
            ?? throw new InvalidDataException($"{path} holds no workbook");
        var strings = workbookPart.SharedStringTablePart?.SharedStringTable?
            .Elements<SharedStringItem>().Select(item => Tulvo.Platform.Storage.WorkbookLimits.CheckedCell(item.InnerText)).ToList() ?? [];

        var sheets = new List<Worksheet>();
        foreach (var sheet in workbookPart.Workbook?.Sheets?.Elements<Sheet>() ?? [])
        {
            var match = SheetNamePattern().Match(sheet.Name?.Value ?? "");
            if (!match.Success || !int.TryParse(match.Groups["id"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                continue;
            var worksheet = new Worksheet(match.Groups["title"].Value, id);
            if (sheet.Id?.Value is { } partId && workbookPart.GetPartById(partId) is WorksheetPart part)
                ReadCells(part, strings, worksheet);
            sheets.Add(worksheet);
        }
        return new WorkbookDocument(Path.GetFileNameWithoutExtension(path), sheets);
    }

    private static void ReadCells(WorksheetPart part, List<string> strings, Worksheet worksheet)
    {
        foreach (var cell in part.Worksheet?.Descendants<Cell>() ?? [])
        {
            if (cell.CellReference?.Value is not { } reference) continue;
            var value = CellText(cell, strings);
            if (value is { } filled) worksheet.Set(CellAddress.Parse(reference), filled);
        }
    }

    private static CellValue? CellText(Cell cell, List<string> strings)
    {
        var type = cell.DataType?.Value;
        var raw = cell.CellValue?.Text;
        if (type == CellValues.SharedString)
            return int.TryParse(raw, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < strings.Count
                ? CellValue.OfText(strings[index])
                : null;
        if (type == CellValues.InlineString)
            return cell.InlineString is { } inline ? CellValue.OfText(inline.InnerText) : null;
        if (raw is null) return null;
        if (type == CellValues.String || type == CellValues.Boolean || type == CellValues.Error)
            return CellValue.OfText(raw);
        return new CellValue(raw, true);
    }
}
