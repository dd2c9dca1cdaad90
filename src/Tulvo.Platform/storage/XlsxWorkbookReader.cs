using System.Xml;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Storage;

/// <summary>
/// Parses a whole .xlsx document into memory. The parts are found through the package's relationships
/// and their XML is read forward-only with XmlReader, several times faster than an element tree or
/// the xlsx library's own reader. Throws on a file that is not a readable workbook.
/// </summary>
internal static class XlsxWorkbookReader
{
    private const string RelationshipsNamespace = "http://schemas.openxmlformats.org/officeDocument/2006/relationships";
    private const string StrictRelationshipsNamespace = "http://purl.oclc.org/ooxml/officeDocument/relationships";

    public static ParsedWorkbook Read(string path)
    {
        var worksheets = new Dictionary<int, Dictionary<long, string>>();
        var names = new Dictionary<int, string>();
        ReadSheets(path, (name, hasPart) =>
        {
            if (!WorksheetName.TryParseId(name, out var id) || !hasPart) return null;
            if (names.TryGetValue(id, out var first))
            {
                GameLog.Write($"Spreadsheet store: {path}: worksheets \"{first}\" and \"{name}\" share id {id}; reading \"{first}\"");
                return null;
            }
            names.Add(id, name);
            var cells = new Dictionary<long, string>();
            worksheets.Add(id, cells);
            return (row, column, text, _) => cells[ParsedWorksheet.Key(row, column)] = text;
        });
        return new ParsedWorkbook(worksheets.ToDictionary(w => w.Key, w => new ParsedWorksheet(w.Value)));
    }

    /// <summary>
    /// Offers every sheet the workbook lists, in its order, by its name and whether its part is there;
    /// the cells of a sheet go to the visitor returned for it (none: the sheet is skipped).
    /// </summary>
    public static void ReadSheets(string path, Func<string, bool, WorksheetReader.CellVisitor?> sheet)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        WorkbookLimits.CheckPackage(stream);
        var xml = new SpreadsheetXml();
        using var package = new XlsxPackage(stream, xml.Settings);
        var sharedStrings = package.SharedStringsPath is { } table ? SharedStringsReader.Read(package.Open(table), xml) : [];
        foreach (var (name, partId) in Sheets(package.Open(package.WorkbookPath), xml))
        {
            var part = package.WorksheetPath(partId);
            if (sheet(name, part is not null) is { } visit && part is not null) WorksheetReader.Visit(package.Open(part), xml, sharedStrings, visit);
        }
    }

    /// <summary>The name and part id of every sheet the workbook lists, in its order.</summary>
    private static List<(string Name, string PartId)> Sheets(Stream workbook, SpreadsheetXml xml)
    {
        var sheets = new List<(string, string)>();
        using var reader = xml.Open(workbook);
        while (reader.Read())
        {
            if (!xml.IsElement(reader, xml.Sheet)) continue;
            var name = reader.GetAttribute("name") ?? throw new XmlException("a sheet has no name");
            var partId = reader.GetAttribute("id", RelationshipsNamespace)
                ?? reader.GetAttribute("id", StrictRelationshipsNamespace)
                ?? throw new XmlException($"sheet \"{name}\" names no part");
            sheets.Add((name, partId));
        }
        return sheets;
    }
}
