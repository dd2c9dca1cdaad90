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
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        WorkbookLimits.CheckPackage(stream);
        var xml = new SpreadsheetXml();
        using var package = new XlsxPackage(stream, xml.Settings);
        var sharedStrings = package.SharedStringsPath is { } table ? SharedStringsReader.Read(package.Open(table), xml) : [];
        var worksheets = new Dictionary<int, ParsedWorksheet>();
        var names = new Dictionary<int, string>();
        foreach (var (name, partId) in Sheets(package.Open(package.WorkbookPath), xml))
        {
            if (!WorksheetName.TryParseId(name, out var id) || package.WorksheetPath(partId) is not { } part) continue;
            if (names.TryGetValue(id, out var first))
            {
                GameLog.Write($"Spreadsheet store: {path}: worksheets \"{first}\" and \"{name}\" share id {id}; reading \"{first}\"");
                continue;
            }
            names.Add(id, name);
            worksheets.Add(id, WorksheetReader.Read(package.Open(part), xml, sharedStrings));
        }
        return new ParsedWorkbook(worksheets);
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
