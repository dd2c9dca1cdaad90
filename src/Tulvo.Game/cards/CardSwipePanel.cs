using System.Collections;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Cards;

/// <summary>
/// The swipe carousel: the deck's cards in three visible places (left, middle, right), turned one
/// place at a time. The card in the middle is the player's current pick. After the deck is built
/// the indices of its N cards are exactly −1, 0, 1, …, N−2; every turn rotates them.
/// </summary>
public sealed class CardSwipePanel : CardHolder
{
    public const float GroupSeconds = 0.2f;
    public const float GroupFadeSeconds = 0.4f;
    public const float RelayoutDelaySeconds = 0.51f;

    public List<SwipeCard> swipeCardList = new();
    public SceneObject? cardTemplate;
    /// <summary>Entry 1 is the left place, 2 the middle, 3 the right; entry 0 is not used.</summary>
    public List<SceneObject> cardPositions = new();
    public int coloumnStartDetailszList;
    /// <summary>Set for the decks of definitive management, whose cards carry detail texts.</summary>
    public bool readsDetails;
    public List<string> detailsList = new();
    public SceneObject? middleCard;

    public override void SetupUI()
    {
        GetCardIDs();
        // The carousel starts its first card in the left place and turns one card only between left and left.
        if (cardIdList.Count == 1)
            Session.ContentWarnings.Once($"{docName} {Content.CellRef.At(coulmnToStartGettingData, rowNo).Address}: the deck of {Owner.Name} holds one card, which never reaches the middle place; the player cannot pick it (a deck needs at least two)");
        if (!PopulateImageList()) return;
        if (readsDetails) GetDetaiilsList();
        SpawnAllCards();
    }

    public void GetDetaiilsList()
    {
        for (var i = 0; i < noOfCardDataToPull; i++) detailsList.Add(LevelText(coloumnStartDetailszList + i) ?? "");
    }

    public void SpawnAllCards()
    {
        if (cardTemplate is null) return;
        var parent = cardParentObject ?? Owner;
        for (var i = 0; i < cardIdList.Count; i++)
        {
            var cardObject = SceneObject.Instantiate(cardTemplate, parent);
            cardObject.SetActive(true);
            cardObject.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            var card = cardObject.Require<SwipeCard>();
            card.indexNo = i - 1;
            card.cardId = cardIdList[i];
            if (Session.cardMapping.TryGetValue(card.cardId, out var name))
            {
                if (card.cardName is not null) card.cardName.Text = name;
                Screens.FontSlots.Apply(Session, card.cardName, Platform.Widgets.FontRole.ButtonLabel);
                cardObject.Name = "Card " + name;
            }
            else Host.Log.Write(card.cardId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (readsDetails && i < detailsList.Count) card.Details = detailsList[i];
            if (card.cardImage is not null) card.cardImage.Sprite = PictureAt(i);
            card.cardManipulatorScript = this;
            card.UpdateCardAsperindex();
            swipeCardList.Add(card);
        }
    }

    public void MoveCardLeft()
    {
        var top = swipeCardList.Count - 2;
        foreach (var card in swipeCardList)
        {
            card.indexNo -= 1;
            if (card.indexNo < -1) card.indexNo = top;
            card.UpdateCardAsperindex();
        }
    }

    public void MoveCardRight()
    {
        var top = swipeCardList.Count - 2;
        foreach (var card in swipeCardList)
        {
            card.indexNo += 1;
            if (card.indexNo > top) card.indexNo = -1;
            card.UpdateCardAsperindex();
        }
    }

    public void RearrangeAllCards()
    {
        for (var p = 0; p < swipeCardList.Count; p++)
        {
            swipeCardList[p].indexNo = p - 1;
            swipeCardList[p].UpdateCardAsperindex();
        }
    }

    /// <summary>Gathers the deck into the middle place and fades it out; it is laid out again 0.51 s later.</summary>
    public void GroupCards()
    {
        Host.Log.Write("Grouping cards");
        if (cardPositions.Count > 2)
        {
            foreach (var card in swipeCardList) card.GatherInto(cardPositions[2], GroupSeconds, GroupFadeSeconds);
        }
        FixLyering();
    }

    public void FixLyering() => StartSequence(WaitAndPositionCard());

    /// <summary>After 0.51 s every card tweens back to the place of its current index.</summary>
    public IEnumerator WaitAndPositionCard()
    {
        yield return Wait.Seconds(RelayoutDelaySeconds);
        foreach (var card in swipeCardList)
        {
            MoveCardRight();
            card.UpdateCardAsperindex();
        }
    }
}
