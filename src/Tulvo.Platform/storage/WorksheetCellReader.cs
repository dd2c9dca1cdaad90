namespace Tulvo.Platform.Storage;

/// <summary>
/// The store's reading of a whole workbook, for the content tool: a workbook that any spreadsheet
/// program saved is checked and imported exactly as the game will read it.
/// </summary>
public static class WorksheetCellReader
{
    /// <summary>
    /// Offers every sheet the workbook lists, in its order, by its name; every non-empty cell of it goes
    /// to the receiver returned for it (none: the sheet is skipped), with whether the file stores it as
    /// a number. Throws on a file that is not a readable workbook.
    /// </summary>
    public static void Read(string path, Func<string, Action<CellAddress, string, bool>?> sheet) =>
        XlsxWorkbookReader.ReadSheets(path, (name, _) =>
            sheet(name) is { } cell ? (row, column, text, number) => cell(new CellAddress(column, row), text, number) : null);
}
