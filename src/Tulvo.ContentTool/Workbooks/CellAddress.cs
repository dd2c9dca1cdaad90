using System.Globalization;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>A cell by 1-based column and row, written in A1 style for people.</summary>
internal readonly record struct CellAddress(int Column, int Row) : IComparable<CellAddress>
{
    public static CellAddress Parse(string a1)
    {
        var split = 0;
        while (split < a1.Length && char.IsLetter(a1[split])) split++;
        if (split == 0 || split == a1.Length)
            throw new FormatException($"\"{a1}\" is not a cell address");
        var column = 0;
        foreach (var letter in a1[..split].ToUpperInvariant())
            column = column * 26 + (letter - 'A' + 1);
        return new CellAddress(column, int.Parse(a1[split..], NumberStyles.None, CultureInfo.InvariantCulture));
    }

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
