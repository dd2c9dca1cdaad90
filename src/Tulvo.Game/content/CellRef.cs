using System.Globalization;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Content;

/// <summary>
/// A cell address: a 1-based column and row, and key text. Made from key text ("AF3": column
/// letters read in base 26 with A = 1, then the row) or from two numbers, whose key text is the
/// sheet's name of the cell; cells are always found by the numbers.
/// </summary>
public readonly record struct CellRef(int Column, int Row, string Key)
{
    /// <summary>Key text that is no cell address gives column and row 0, a cell that reads as empty.</summary>
    public static CellRef FromKey(string key) =>
        CellAddress.TryParse(key, out var cell) ? new CellRef(cell.Column, cell.Row, key) : new CellRef(0, 0, key);

    public static CellRef At(int column, int row) => new(column, row, Name(column, row));

    /// <summary>The spreadsheet name of a column: 1 → A, 27 → AA, 299 → KM.</summary>
    public static string ColumnLetters(int column) => CellAddress.ColumnLetters(column);

    /// <summary>The address as a spreadsheet shows it ("KM5"), whatever the key text.</summary>
    public string Address => Name(Column, Row);

    private static string Name(int column, int row) => ColumnLetters(column) + row.ToString(CultureInfo.InvariantCulture);

    public static implicit operator CellRef(string key) => FromKey(key);

    public override string ToString() => Key;
}
