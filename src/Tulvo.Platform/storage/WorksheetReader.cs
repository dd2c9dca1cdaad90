using System.Globalization;
using System.Xml;

namespace Tulvo.Platform.Storage;

/// <summary>
/// Reads the cells of one worksheet part as the texts stored in the file: numbers exactly as written
/// ("98.6" stays "98.6"), shared and inline strings, booleans as TRUE or FALSE, formula results as cached.
/// </summary>
internal static class WorksheetReader
{
    /// <summary>Receives one non-empty cell; <paramref name="number"/> tells whether the file stores it as a number.</summary>
    public delegate void CellVisitor(int row, int column, string text, bool number);

    public static void Visit(Stream part, SpreadsheetXml xml, string[] sharedStrings, CellVisitor visit)
    {
        using var reader = xml.Open(part);
        while (!reader.EOF)
        {
            if (xml.IsElement(reader, xml.SheetData))
            {
                ReadRows(reader, xml, sharedStrings, visit);
                break;
            }
            reader.Read();
        }
    }

    // A row without a number follows the previous row; a cell without a reference follows the
    // previous cell of its row.
    private static void ReadRows(XmlReader reader, SpreadsheetXml xml, string[] sharedStrings, CellVisitor visit)
    {
        var row = 0;
        var sheetData = SpreadsheetXml.Enter(reader);
        while (SpreadsheetXml.NextChild(reader, sheetData))
        {
            if (!xml.IsElement(reader, xml.Row))
            {
                reader.Skip();
                continue;
            }
            row = RowNumber(reader.GetAttribute("r")) ?? row + 1;
            var column = 0;
            var rowElement = SpreadsheetXml.Enter(reader);
            while (SpreadsheetXml.NextChild(reader, rowElement))
            {
                if (!xml.IsElement(reader, xml.Cell))
                {
                    reader.Skip();
                    continue;
                }
                var reference = reader.GetAttribute("r");
                if (reference is null)
                {
                    if (++column > CellAddress.MaxColumn) throw new InvalidDataException($"row {row} has too many cells");
                }
                else if (CellAddress.TryParse(reference, out var cell))
                {
                    (column, row) = (cell.Column, cell.Row);
                }
                else
                {
                    throw new InvalidDataException($"cell reference \"{reference}\" is not valid");
                }
                var (text, number) = ReadCell(reader, xml, sharedStrings);
                if (text is { Length: > 0 }) visit(row, column, text, number);
            }
        }
    }

    private static int? RowNumber(string? text)
    {
        if (text is null) return null;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number is >= 1 and <= CellAddress.MaxRow
            ? number
            : throw new InvalidDataException($"row number \"{text}\" is not valid");
    }

    // A cell without a type, or of type "n", is a number; every other type is a text.
    private static (string? Text, bool Number) ReadCell(XmlReader reader, SpreadsheetXml xml, string[] sharedStrings)
    {
        var kind = reader.GetAttribute("t");
        string? value = null;
        string? inline = null;
        var cell = SpreadsheetXml.Enter(reader);
        while (SpreadsheetXml.NextChild(reader, cell))
        {
            if (xml.IsElement(reader, xml.Value)) value = WorkbookLimits.CheckedCell(reader.ReadElementContentAsString());
            else if (xml.IsElement(reader, xml.InlineString)) inline = xml.ReadText(reader);
            else reader.Skip();
        }
        if (inline is not null) return (inline, false);
        if (value is null) return (null, false);
        return kind switch
        {
            "s" => (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < sharedStrings.Length
                ? sharedStrings[index]
                : throw new InvalidDataException($"shared string \"{value}\" does not exist"), false),
            "b" => (value switch { "1" => "TRUE", "0" => "FALSE", _ => value }, false),
            null or "n" => (value, true),
            _ => (value, false),
        };
    }
}
