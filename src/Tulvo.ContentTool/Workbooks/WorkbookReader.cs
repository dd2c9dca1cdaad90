using System.Globalization;
using System.Text.RegularExpressions;
using Tulvo.Platform.Storage;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>
/// Reads any .xlsx into a document, with the game's own reader, so a workbook that any spreadsheet
/// program saved is checked as the game will read it: a worksheet is known by the number after '#'
/// in its name; a cell is its text, and whether the file stores it as a number.
/// </summary>
internal static partial class WorkbookReader
{
    [GeneratedRegex(@"^(?<title>.*?)\s*#(?<id>-?\d+)\s*$")]
    private static partial Regex SheetNamePattern();

    public static WorkbookDocument Read(string path)
    {
        var sheets = new List<Worksheet>();
        WorksheetCellReader.Read(path, name =>
        {
            var match = SheetNamePattern().Match(name);
            if (!match.Success || !int.TryParse(match.Groups["id"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                return null;
            var worksheet = new Worksheet(match.Groups["title"].Value, id);
            sheets.Add(worksheet);
            return (address, text, number) => worksheet.Set(address, new CellValue(text, number));
        });
        return new WorkbookDocument(Path.GetFileNameWithoutExtension(path), sheets);
    }
}
