namespace Tulvo.Platform.Storage;

/// <summary>The installed spreadsheet store.</summary>
public static class SpreadsheetStore
{
    public static ISpreadsheetStore Implementation { get; set; } = new EmptySpreadsheetStore();

    public static string? ReadCell(string document, int worksheetId, int row, int column) =>
        Implementation.ReadCell(document, worksheetId, row, column);

    private sealed class EmptySpreadsheetStore : ISpreadsheetStore
    {
        public string? ReadCell(string document, int worksheetId, int row, int column) => null;
    }
}
