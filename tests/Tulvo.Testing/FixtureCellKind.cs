namespace Tulvo.Testing;

/// <summary>How a fixture cell is stored in the .xlsx file.</summary>
public enum FixtureCellKind
{
    SharedText,
    InlineText,
    Number,
    Boolean,
    FormulaText,
    Blank,
}
