namespace Tulvo.Testing;

/// <summary>
/// One cell for <see cref="XlsxFixture"/>. A null reference writes the cell without one, so it
/// follows the previous cell of its row. Numbers are written exactly as given.
/// </summary>
public readonly record struct FixtureCell(string? Reference, string Text, FixtureCellKind Kind)
{
    public static FixtureCell Shared(string? reference, string text) => new(reference, text, FixtureCellKind.SharedText);

    public static FixtureCell Inline(string? reference, string text) => new(reference, text, FixtureCellKind.InlineText);

    public static FixtureCell Number(string? reference, string text) => new(reference, text, FixtureCellKind.Number);

    public static FixtureCell Boolean(string? reference, bool value) => new(reference, value ? "1" : "0", FixtureCellKind.Boolean);

    /// <summary>A formula whose cached result is the text given.</summary>
    public static FixtureCell FormulaText(string? reference, string result) => new(reference, result, FixtureCellKind.FormulaText);

    /// <summary>A cell that holds no value, as a styled empty cell is written.</summary>
    public static FixtureCell Blank(string? reference) => new(reference, "", FixtureCellKind.Blank);

    /// <summary>("B3", "Asha", false) is a shared text, ("H3", "98.6", true) a number.</summary>
    public static implicit operator FixtureCell((string Reference, string Text, bool Number) cell) =>
        cell.Number ? Number(cell.Reference, cell.Text) : Shared(cell.Reference, cell.Text);
}
