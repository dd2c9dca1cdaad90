using System.Globalization;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Content;

/// <summary>
/// Reads cells of the content documents. No read fails: a missing document, worksheet or cell, a
/// cell holding "null" and a text that does not parse all give the empty result (no text, "" or 0).
/// </summary>
public static class ContentWorkbook
{
    public const string NullCell = "null";

    /// <summary>The cell's text; "" for a missing or empty cell; null for "null" or a missing document.</summary>
    public static string? ReadText(ISpreadsheetStore store, string document, CellRef cell, int worksheetId)
    {
        var text = store.ReadCell(document, worksheetId, cell.Row, cell.Column);
        return text == NullCell ? null : text;
    }

    /// <summary>A decimal whole number, or 0.</summary>
    public static int ReadInt(ISpreadsheetStore store, string document, CellRef cell, int worksheetId) =>
        int.TryParse(ReadText(store, document, cell, worksheetId), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A decimal number with a point as separator, or 0.</summary>
    public static float ReadFloat(ISpreadsheetStore store, string document, CellRef cell, int worksheetId) =>
        float.TryParse(ReadText(store, document, cell, worksheetId), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The cells from the start cell downwards up to the first empty one; with wrap on, after
    /// <paramref name="lineLength"/> cells the reading goes on at the start row of the next column.
    /// </summary>
    public static List<T> ReadColumnList<T>(ISpreadsheetStore store, string document, CellRef start, bool wrap, int lineLength, int worksheetId)
    {
        var values = new List<T>();
        var column = start.Column;
        var row = start.Row;
        var count = 1;
        while (true)
        {
            var cell = CellRef.At(column, row);
            if (string.IsNullOrEmpty(ReadText(store, document, cell, worksheetId))) return values;
            values.Add(Read<T>(store, document, cell, worksheetId));
            if (wrap && count >= lineLength)
            {
                column += 1;
                row = start.Row;
                count = 1;
            }
            else
            {
                row += 1;
                count += 1;
            }
        }
    }

    private static T Read<T>(ISpreadsheetStore store, string document, CellRef cell, int worksheetId)
    {
        if (typeof(T) == typeof(int)) return (T)(object)ReadInt(store, document, cell, worksheetId);
        if (typeof(T) == typeof(float)) return (T)(object)ReadFloat(store, document, cell, worksheetId);
        if (typeof(T) == typeof(string)) return (T)(object)ReadText(store, document, cell, worksheetId)!;
        throw new NotSupportedException($"Cells are read as text, whole numbers or decimals, not {typeof(T).Name}.");
    }
}
