using System.Globalization;

namespace Tulvo.Game.Content;

/// <summary>
/// A cell address: a 1-based column and row, and key text. Made from key text ("AF3": column
/// letters read in base 26 with A = 1, then the row) or from two numbers; cells are always found
/// by the numbers, so the key text of a numbered reference is only a label.
/// </summary>
public readonly record struct CellRef(int Column, int Row, string Key)
{
    public static CellRef FromKey(string key)
    {
        var split = key.IndexOfAny("123456789".ToCharArray());
        if (split < 0) return new CellRef(0, 0, key);
        var column = 0;
        foreach (var c in key[..split].ToUpperInvariant())
        {
            if (c is < 'A' or > 'Z') return new CellRef(0, 0, key);
            column = column * 26 + (c - 'A' + 1);
        }
        var row = int.TryParse(key[split..], NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : 0;
        return new CellRef(column, row, key);
    }

    public static CellRef At(int column, int row) =>
        new(column, row, ((char)(64 + column)).ToString() + row.ToString(CultureInfo.InvariantCulture));

    /// <summary>The spreadsheet name of a column: 1 → A, 27 → AA, 299 → KM.</summary>
    public static string ColumnLetters(int column)
    {
        var letters = "";
        for (var n = column; n > 0; n = (n - 1) / 26) letters = (char)('A' + (n - 1) % 26) + letters;
        return letters;
    }

    /// <summary>The address as a spreadsheet shows it ("KM5"), whatever the key text.</summary>
    public string Address => ColumnLetters(Column) + Row.ToString(CultureInfo.InvariantCulture);

    public static implicit operator CellRef(string key) => FromKey(key);

    public override string ToString() => Key;
}
