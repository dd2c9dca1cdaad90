namespace Tulvo.Platform.Storage;

/// <summary>
/// The store's reading of worksheet cells, for a program that finds the parts of a package itself:
/// the content tool checks and imports a workbook exactly as the game will read it.
/// </summary>
public sealed class WorksheetCellReader
{
    private readonly SpreadsheetXml _xml = new();
    private readonly string[] _sharedStrings;

    /// <param name="sharedStrings">The workbook's shared string part, or null when it has none.</param>
    public WorksheetCellReader(Stream? sharedStrings) =>
        _sharedStrings = sharedStrings is null ? [] : SharedStringsReader.Read(sharedStrings, _xml);

    /// <summary>Gives every non-empty cell of a worksheet part, with whether the file stores it as a number.</summary>
    public void Read(Stream worksheet, Action<CellAddress, string, bool> cell) =>
        WorksheetReader.Visit(worksheet, _xml, _sharedStrings, (row, column, text, number) => cell(new CellAddress(column, row), text, number));
}
