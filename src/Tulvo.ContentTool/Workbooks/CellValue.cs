using System.Globalization;

namespace Tulvo.ContentTool.Workbooks;

/// <summary>What a cell holds: a text or a number, and the text the game reads from it.</summary>
internal readonly record struct CellValue(string Text, bool IsNumber)
{
    public static CellValue OfText(string text) => new(text, false);

    public static CellValue OfNumber(double number) =>
        new(number.ToString("R", CultureInfo.InvariantCulture), true);

    /// <summary>The whole number the game reads, or null when the cell would read as 0 by accident.</summary>
    public int? AsInt() =>
        int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    public double? AsDouble() =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public bool IsNullMarker => Text == "null";
}
