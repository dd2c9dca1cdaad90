using Tulvo.Platform.Storage;

namespace Tulvo.Bench.Workbook;

/// <summary>What is measured: reading every cell of both level-data worksheets.</summary>
internal static class WorkbookReads
{
    public const int CellsPerPass = 2 * BenchDocuments.Rows * BenchDocuments.Columns;

    public static void ColdOpen(string folder) => ReadAllLevelData(new XlsxSpreadsheetStore(folder, folder));

    public static int ReadAllLevelData(ISpreadsheetStore store) =>
        ReadAll(store, BenchDocuments.English, BenchDocuments.LevelData)
        + ReadAll(store, BenchDocuments.Hindi, BenchDocuments.HindiLevelData);

    private static int ReadAll(ISpreadsheetStore store, string document, int worksheetId)
    {
        var characters = 0;
        for (var row = 1; row <= BenchDocuments.Rows; row++)
        {
            for (var column = 1; column <= BenchDocuments.Columns; column++)
            {
                characters += store.ReadCell(document, worksheetId, row, column)?.Length
                    ?? throw new InvalidOperationException($"{document} could not be read");
            }
        }
        return characters;
    }
}
