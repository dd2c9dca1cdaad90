using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;
using CardSheet = Tulvo.Game.Content.WorksheetLayout.Cards;

namespace Tulvo.Game.Content;

/// <summary>Reads the card worksheet of a document: card ids and names down their columns, paired into the catalogue.</summary>
public static class CardCatalogueReader
{
    public static List<int> Ids(ISpreadsheetStore store, string document, int sheetId) =>
        ContentWorkbook.ReadColumnList<int>(store, document, CardSheet.FirstId, true, CardSheet.RowsPerColumn, sheetId);

    public static List<string> Names(ISpreadsheetStore store, string document, int sheetId) =>
        ContentWorkbook.ReadColumnList<string>(store, document, CardSheet.FirstName, true, CardSheet.RowsPerColumn, sheetId);

    /// <summary>Each id with the name beside it; the first of a repeated id wins, and ids the worksheet cannot hold are logged and left out.</summary>
    public static Dictionary<int, string> Pair(ILogSink log, IReadOnlyList<int> ids, IReadOnlyList<string> names)
    {
        var mapping = new Dictionary<int, string>();
        for (var i = 0; i < ids.Count && i < names.Count; i++)
        {
            // Every id indexes the level's picture lists, so an id past what the sheet can hold would make millions of them.
            if (ids[i] is < 0 or >= CardSheet.Capacity)
            {
                log.Write($"Card id {ids[i]} ({names[i]}) is outside 0 to {CardSheet.Capacity - 1}, what the card worksheet holds; the card is left out");
                continue;
            }
            mapping.TryAdd(ids[i], names[i]);
        }
        return mapping;
    }
}
