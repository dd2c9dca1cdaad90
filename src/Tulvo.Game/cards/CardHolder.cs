using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Cards;

/// <summary>
/// Base of every card screen: reads the level's card ids from the level-data worksheet (a count at
/// <see cref="coulmnToStartGettingData"/>, the ids in the columns after it) and gathers each card's
/// picture in both languages. Each concrete card screen supplies its own set-up.
/// </summary>
public abstract class CardHolder : UIElementCreator
{
    public List<int> cardIdList = new();
    public List<Sprite> cardImageListEnglish = new();
    public List<Sprite> cardImageListHindi = new();
    public SceneObject? cardParentObject;
    public int coulmnToStartGettingData;
    public int noOfCardDataToPull;

    public void GetCardIDs()
    {
        noOfCardDataToPull = LevelCount(coulmnToStartGettingData);
        for (var i = 0; i < noOfCardDataToPull; i++) cardIdList.Add(LevelInt(coulmnToStartGettingData + 1 + i));
    }

    /// <summary>
    /// Fills both picture lists; false (with a log line naming the card) when an id is not a picture
    /// index, which is a content error that leaves the deck empty.
    /// </summary>
    public bool PopulateImageList()
    {
        var pictures = Required(imageHolder);
        var english = pictures?.InvestigationCards ?? new List<Sprite>();
        var hindi = pictures?.InvestigationCardsHindi ?? new List<Sprite>();
        foreach (var id in cardIdList)
        {
            if (id < 0 || id >= english.Count || id >= hindi.Count)
            {
                Host.Log.Write($"Card {id} of {Owner.Name} has no picture ({english.Count} English, {hindi.Count} Hindi pictures); no cards made");
                return false;
            }
            cardImageListEnglish.Add(english[id]);
            cardImageListHindi.Add(hindi[id]);
        }
        return true;
    }

    /// <summary>The card's picture in the current language.</summary>
    protected Sprite PictureAt(int i) =>
        Session.Language == LanguageType.Hindi ? cardImageListHindi[i] : cardImageListEnglish[i];
}
