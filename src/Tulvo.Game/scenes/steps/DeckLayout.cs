/*
 * Builds one swipeable deck inside a task screen and wires the parts that drive it. The swipe area
 * and the two arrow buttons all act on the same deck component, which also receives the places its
 * cards stand in and the template for them. The arrows and the hint hand are children of the
 * holder, not of the deck object, and sort above the middle card. The choose button is added by a
 * separate call, which needs the holder that the build returns.
 */
using System.Numerics;
using Tulvo.Game.Cards;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>A deck panel of a task screen: three places in perspective, the cards, and the swipe area over them.</summary>
public static class DeckLayout
{
    public const float DeckHeight = 620;
    /// <summary>Where the buttons under the deck start.</summary>
    public const float ButtonTop = DeckHeight + 40;
    private const float ChooseWidth = 360;
    private const float ArrowSize = 80;
    public const string PreviousCardName = "PreviousCard";
    public const string NextCardName = "NextCard";
    // The arrows and the hand stay over the cards, which draw on layers of their own.
    private const int OverCardsDrawingOrder = SwipeCard.MiddleDrawingOrder + 1;
    // Far enough out that a side card's name is not hidden under the middle card.
    private const float SideInset = 156;

    public static (SceneObject Holder, ScreenPanel Panel, CardSwipePanel Deck) Build(LevelSceneParts parts, SceneObject screen, string panelName,
        float x, float y, float width, float height, int countColumn, bool investigationDeck = false)
    {
        var holder = screen.CreateChild(panelName);
        holder.Rect.Place(x, y, width, height);
        var holderPanel = LevelWidgets.Panel(holder, shown: true);
        // Registers the deck's own panel with the patient, so the deck can be hidden apart from
        // the screen around it.
        parts.Patient.screensToHideAtCrtical.Add(holderPanel);

        var deckObject = holder.CreateChild("Deck");
        deckObject.Rect.Place(0, 0, width, DeckHeight);
        deckObject.AddComponent<GroupOpacity>();
        var deck = deckObject.AddComponent<CardSwipePanel>();
        deck.imageHolder = parts.Images;
        deck.coulmnToStartGettingData = countColumn;
        deck.cardParentObject = deckObject;
        // The order of this list matters: the deck object itself comes first, at index 0, then
        // left, middle and right at 1 to 3.
        deck.cardPositions.Add(deckObject);
        // A side card is 340 × 0.8 = 272 wide, so before its turn it spans 20 to 292 from the
        // deck's edge.
        deck.cardPositions.Add(Place(deckObject, "LeftPlace", SideInset, 330, -Theme.SideCardTurn, Theme.SideCardScale));
        deck.cardPositions.Add(Place(deckObject, "MiddlePlace", width / 2, 310, 0, 1));
        deck.cardPositions.Add(Place(deckObject, "RightPlace", width - SideInset, 330, Theme.SideCardTurn, Theme.SideCardScale));
        deck.cardTemplate = SwipeCardTemplate.Build(parts.Root);

        var area = deckObject.CreateChild("SwipeArea");
        area.Rect.Stretch();
        var swipe = area.AddComponent<FingerSwipe>();
        swipe.CardSwipePanelScript = deck;
        swipe.hidesStartInvestigationHint = investigationDeck;
        Arrows(holder, deck, width);

        var hint = holder.AddComponent<SwipeHint>();
        hint.deck = deck;
        // The hand is 88 wide, so taking off 44 centres it on the middle card; it comes back
        // hidden.
        hint.hand = Icons.Hand(holder, "SwipeHand", width / 2 - 44, 400, Theme.ToDo);
        hint.hand.AddComponent<CanvasLayer>().SortingOrder = OverCardsDrawingOrder;
        return (holder, holderPanel, deck);
    }

    // Over the side cards' outer edges.
    private static void Arrows(SceneObject holder, CardSwipePanel deck, float width)
    {
        // Centres the arrows at 330, the height of the side places: 330 - 40 = 290 for the top
        // edge.
        const float y = 330 - ArrowSize / 2;
        var previous = LevelWidgets.Button(holder, PreviousCardName, new Area(0, y, ArrowSize, ArrowSize), Theme.Primary, Theme.OnPrimary, label: "‹");
        var next = LevelWidgets.Button(holder, NextCardName, new Area(width - ArrowSize, y, ArrowSize, ArrowSize), Theme.Primary, Theme.OnPrimary, label: "›");
        foreach (var arrow in new[] { previous, next })
        {
            arrow.Object.AddComponent<CanvasLayer>().SortingOrder = OverCardsDrawingOrder;
            // Half the side as corner radius turns the square button into a circle.
            arrow.Object.Require<ImageElement>().CornerRadius = ArrowSize / 2;
            // Set directly, not through the theme's language scaling, so the sign has one size in
            // every language.
            arrow.Label.FontSize = Theme.HeadingSize;
            arrow.Label.Rect.Place(new Area(0, 0, ArrowSize, ArrowSize - 6));
        }
        // The left card coming to the middle is a swipe to the right.
        previous.Navigation.Button.OnClick(deck.MoveCardRight);
        // The mirror case: the right card reaches the middle by a move to the left.
        next.Navigation.Button.OnClick(deck.MoveCardLeft);
        var arrows = holder.AddComponent<DeckArrows>();
        arrows.deck = deck;
        arrows.previous = previous.Navigation.Button;
        arrows.next = next.Navigation.Button;
    }

    /// <summary>The deck's one choose button, centred under the cards.</summary>
    public static LevelButton ChooseButton(SceneObject holder, string name)
    {
        // Reads the holder's width, so the holder must be placed first; one 1000 wide gives x =
        // 320. The button ends at 660 + 88 = 748, which the holder's height has to allow for.
        var x = (holder.Rect.Size.X - ChooseWidth) / 2;
        return LevelWidgets.Button(holder, name, new Area(x, ButtonTop, ChooseWidth, Theme.ButtonHeight), Theme.ToDo, Theme.OnPrimary);
    }

    /// <summary>
    /// An empty object that holds only a position, turn and scale for a card. Its x and y give the
    /// middle of the card, not its corner, which is why the middle place sits at half the deck's
    /// width and height.
    /// </summary>
    private static SceneObject Place(SceneObject deck, string name, float x, float y, float turn, float scale)
    {
        var place = deck.CreateChild(name);
        place.Rect.AnchorMin = place.Rect.AnchorMax = Vector2.Zero;
        place.Rect.SizeDelta = new Vector2(Theme.CardWidth, Theme.CardHeight);
        place.Rect.AnchoredPosition = new Vector2(x, y);
        place.Rect.Rotation = turn;
        place.Rect.LocalScale = new Vector2(scale);
        return place;
    }
}
