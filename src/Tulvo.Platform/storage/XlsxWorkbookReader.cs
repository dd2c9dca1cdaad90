using System.Globalization;
using System.Text;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Tulvo.Platform.Diagnostics;
using CellText = DocumentFormat.OpenXml.Spreadsheet.Text;

namespace Tulvo.Platform.Storage;

/// <summary>
/// Parses a whole .xlsx document into memory with the forward-only reader, which is several times
/// faster than loading the element tree. Throws on a file that is not a readable workbook.
/// </summary>
internal static class XlsxWorkbookReader
{
    public static ParsedWorkbook Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var document = SpreadsheetDocument.Open(stream, isEditable: false);
        var workbookPart = document.WorkbookPart ?? throw new InvalidDataException("it holds no workbook");
        var sharedStrings = ReadSharedStrings(workbookPart.SharedStringTablePart);
        var worksheets = new Dictionary<int, ParsedWorksheet>();
        var names = new Dictionary<int, string>();
        foreach (var sheet in workbookPart.Workbook.Sheets?.Elements<Sheet>() ?? [])
        {
            var name = sheet.Name?.Value;
            if (!WorksheetName.TryParseId(name, out var id)
                || sheet.Id?.Value is not { } partId
                || workbookPart.GetPartById(partId) is not WorksheetPart part)
            {
                continue;
            }
            if (names.TryGetValue(id, out var first))
            {
                GameLog.Write($"Spreadsheet store: {path}: worksheets \"{first}\" and \"{name}\" share id {id}; reading \"{first}\"");
                continue;
            }
            names.Add(id, name!);
            worksheets.Add(id, ReadWorksheet(part, sharedStrings));
        }
        return new ParsedWorkbook(worksheets);
    }

    private static string[] ReadSharedStrings(SharedStringTablePart? part)
    {
        if (part is null) return [];
        var strings = new List<string>();
        var text = new StringBuilder();
        var inPhonetic = false;
        using var reader = OpenXmlReader.Create(part);
        while (reader.Read())
        {
            var type = reader.ElementType;
            if (type == typeof(SharedStringItem))
            {
                if (reader.IsStartElement) text.Clear();
                else strings.Add(text.ToString());
            }
            else if (type == typeof(PhoneticRun))
            {
                inPhonetic = reader.IsStartElement;
            }
            else if (type == typeof(CellText) && reader.IsStartElement && !inPhonetic)
            {
                text.Append(reader.GetText());
            }
        }
        return [.. strings];
    }

    private static ParsedWorksheet ReadWorksheet(WorksheetPart part, string[] sharedStrings)
    {
        var cells = new Dictionary<long, string>();
        var inline = new StringBuilder();
        int row = 0, column = 0;
        string? kind = null, value = null, inlineText = null;
        bool inInline = false, inPhonetic = false;
        using var reader = OpenXmlReader.Create(part);
        while (reader.Read())
        {
            var type = reader.ElementType;
            var start = reader.IsStartElement;
            if (type == typeof(Row))
            {
                if (start) (row, column) = (RowNumber(reader) ?? row + 1, 0);
            }
            else if (type == typeof(Cell))
            {
                if (start)
                {
                    (kind, value, inlineText) = (null, null, null);
                    StartCell(reader, ref row, ref column, ref kind);
                }
                else if (CellText(kind, value, inlineText, sharedStrings) is { Length: > 0 } text)
                {
                    cells[ParsedWorksheet.Key(row, column)] = text;
                }
            }
            else if (type == typeof(CellValue))
            {
                if (start) value = reader.GetText();
            }
            else if (type == typeof(InlineString))
            {
                inInline = start;
                if (start) inline.Clear();
                else inlineText = inline.ToString();
            }
            else if (type == typeof(PhoneticRun))
            {
                inPhonetic = start;
            }
            else if (type == typeof(CellText) && start && inInline && !inPhonetic)
            {
                inline.Append(reader.GetText());
            }
        }
        return new ParsedWorksheet(cells);
    }

    private static int? RowNumber(OpenXmlReader reader)
    {
        foreach (var attribute in reader.Attributes)
        {
            if (attribute.LocalName == "r" && attribute.NamespaceUri.Length == 0)
            {
                return int.TryParse(attribute.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                    && number is >= 1 and <= CellReference.MaxRow
                    ? number
                    : throw new InvalidDataException($"row number \"{attribute.Value}\" is not valid");
            }
        }
        return null;
    }

    // A cell without a reference is the one after the previous cell of its row.
    private static void StartCell(OpenXmlReader reader, ref int row, ref int column, ref string? kind)
    {
        string? reference = null;
        foreach (var attribute in reader.Attributes)
        {
            if (attribute.NamespaceUri.Length != 0) continue;
            if (attribute.LocalName == "r") reference = attribute.Value;
            else if (attribute.LocalName == "t") kind = attribute.Value;
        }
        if (reference is null)
        {
            column++;
            if (column > CellReference.MaxColumn) throw new InvalidDataException($"row {row} has too many cells");
        }
        else if (!CellReference.TryParse(reference, out row, out column))
        {
            throw new InvalidDataException($"cell reference \"{reference}\" is not valid");
        }
    }

    private static string? CellText(string? kind, string? value, string? inlineText, string[] sharedStrings)
    {
        if (inlineText is not null) return inlineText;
        if (value is null) return null;
        return kind switch
        {
            "s" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < sharedStrings.Length
                ? sharedStrings[index]
                : throw new InvalidDataException($"shared string \"{value}\" does not exist"),
            "b" => value switch { "1" => "TRUE", "0" => "FALSE", _ => value },
            _ => value,
        };
    }
}
