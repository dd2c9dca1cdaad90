using System.Globalization;

namespace Tulvo.Platform.Storage;

/// <summary>
/// A worksheet cell by 1-based column and row, written in A1 style ("AF3": column 32, row 3). The
/// one reading of A1 addresses, for the spreadsheet store, the game's cell keys and the content tool.
/// </summary>
public readonly record struct CellAddress(int Column, int Row) : IComparable<CellAddress>
{
    public const int MaxRow = 1_048_576;
    public const int MaxColumn = 16_384;

    /// <summary>Reads column letters then row digits, within a worksheet's bounds; no leading zero, nothing after.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out CellAddress cell)
    {
        cell = default;
        var row = 0;
        var column = 0;
        var i = 0;
        for (; i < text.Length && char.IsAsciiLetter(text[i]); i++)
        {
            column = column * 26 + (char.ToUpperInvariant(text[i]) - 'A' + 1);
            if (column > MaxColumn) return false;
        }
        if (i == 0 || i == text.Length || text[i] == '0') return false;
        for (; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i])) return false;
            row = row * 10 + (text[i] - '0');
            if (row > MaxRow) return false;
        }
        cell = new CellAddress(column, row);
        return true;
    }

    public static CellAddress Parse(string a1) =>
        TryParse(a1, out var cell) ? cell : throw new FormatException($"\"{a1}\" is not a cell address");

    /// <summary>The spreadsheet name of a column: 1 → A, 27 → AA, 299 → KM.</summary>
    public static string ColumnLetters(int column)
    {
        var letters = "";
        for (var rest = column; rest > 0; rest = (rest - 1) / 26)
            letters = (char)('A' + (rest - 1) % 26) + letters;
        return letters;
    }

    public int CompareTo(CellAddress other) =>
        Row != other.Row ? Row.CompareTo(other.Row) : Column.CompareTo(other.Column);

    public override string ToString() => ColumnLetters(Column) + Row.ToString(CultureInfo.InvariantCulture);
}
