namespace Tulvo.Platform.Storage;

/// <summary>The content store of a host with no workbooks: every cell reads as absent.</summary>
public static class SpreadsheetStore
{
    public static ISpreadsheetStore Empty { get; } = new EmptySpreadsheetStore();

    private sealed class EmptySpreadsheetStore : ISpreadsheetStore
    {
        public string? ReadCell(string document, int worksheetId, int row, int column) => null;
    }
}
