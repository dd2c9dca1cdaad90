using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Frontend;

/// <summary>The main menu. For now it holds the card catalogue, rebuilt on every language switch.</summary>
public sealed class MenuScreenCreator : Component
{
    public List<int> cardIds = new();
    public List<string> cardNames = new();

    /// <summary>Reads the card worksheet of the current language into <see cref="GameManager.cardMapping"/>.</summary>
    public void MapCardNames()
    {
        GameManager.cardMapping = new Dictionary<int, string>();
        cardIds = ContentWorkbook.ReadColumnList<int>(GameManager.DocName, WorksheetLayout.Cards.FirstId, true,
            WorksheetLayout.Cards.RowsPerColumn, GameManager.cardSheetLoaded);
        cardNames = ContentWorkbook.ReadColumnList<string>(GameManager.DocName, WorksheetLayout.Cards.FirstName, true,
            WorksheetLayout.Cards.RowsPerColumn, GameManager.cardSheetLoaded);
        for (var i = 0; i < cardIds.Count; i++)
        {
            if (i >= cardNames.Count) break;
            // Every id indexes the level's picture lists, so an id past what the sheet can hold would make millions of them.
            if (cardIds[i] is < 0 or >= WorksheetLayout.Cards.Capacity)
            {
                Platform.Diagnostics.GameLog.Write($"Card id {cardIds[i]} ({cardNames[i]}) is outside 0 to {WorksheetLayout.Cards.Capacity - 1}, what the card worksheet holds; the card is left out");
                continue;
            }
            GameManager.cardMapping.TryAdd(cardIds[i], cardNames[i]);
        }
    }
}
