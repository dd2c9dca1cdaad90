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
        cardIds = CardCatalogueReader.Ids(GameManager.DocName, GameManager.cardSheetLoaded);
        cardNames = CardCatalogueReader.Names(GameManager.DocName, GameManager.cardSheetLoaded);
        GameManager.cardMapping = CardCatalogueReader.Pair(cardIds, cardNames);
    }
}
