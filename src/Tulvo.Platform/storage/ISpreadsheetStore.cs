namespace Tulvo.Platform.Storage;

/// <summary>
/// The content documents as the game reads them: a cell is addressed by document name, worksheet
/// id (the number after '#' in the sheet's name), row and column, all 1-based.
/// </summary>
public interface ISpreadsheetStore
{
    /// <summary>
    /// The cell's text as stored; "" for an empty or missing cell or a worksheet the document lacks;
    /// null when the document itself cannot be found or read.
    /// </summary>
    string? ReadCell(string document, int worksheetId, int row, int column);
}
