using System.Globalization;
using System.Text.RegularExpressions;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Tulvo.Platform.Storage;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>
/// Reads any .xlsx into a document, as the game sees it: a worksheet is known by the number after
/// '#' in its name; its cells are read by the game's own cell reader, so a workbook saved by any
/// spreadsheet program is checked as the game will read it.
/// </summary>
internal static partial class WorkbookReader
{
    [GeneratedRegex(@"^(?<title>.*?)\s*#(?<id>-?\d+)\s*$")]
    private static partial Regex SheetNamePattern();

    public static WorkbookDocument Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        WorkbookLimits.CheckPackage(stream);
        using var spreadsheet = SpreadsheetDocument.Open(stream, false);
        var workbookPart = spreadsheet.WorkbookPart
            ?? throw new InvalidDataException($"{path} holds no workbook");
        var cells = new WorksheetCellReader(workbookPart.SharedStringTablePart?.GetStream());

        var sheets = new List<Worksheet>();
        foreach (var sheet in workbookPart.Workbook?.Sheets?.Elements<Sheet>() ?? [])
        {
            var match = SheetNamePattern().Match(sheet.Name?.Value ?? "");
            if (!match.Success || !int.TryParse(match.Groups["id"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                continue;
            var worksheet = new Worksheet(match.Groups["title"].Value, id);
            if (sheet.Id?.Value is { } partId && workbookPart.GetPartById(partId) is WorksheetPart part)
                cells.Read(part.GetStream(), (address, text, number) => worksheet.Set(address, new CellValue(text, number)));
            sheets.Add(worksheet);
        }
        return new WorkbookDocument(Path.GetFileNameWithoutExtension(path), sheets);
    }
}
