/*
 * Builds the single card that decks copy, kept under the templates holder, and fills the fields of
 * its SwipeCard with the picture, the name and the accepted mark.
 */
using Tulvo.Game.Cards;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>The card that decks clone: the picture fills the top two thirds, the name sits below, a tick marks an accepted card.</summary>
public static class SwipeCardTemplate
{
    public static SceneObject Build(SceneObject root)
    {
        var card = LevelWidgets.Templates(root).CreateChild("SwipeCard");
        card.Rect.SizeDelta = new System.Numerics.Vector2(Theme.CardWidth, Theme.CardHeight);
        card.AddComponent<GroupOpacity>();
        card.AddComponent<CanvasLayer>();
        LevelWidgets.CardFace(card);
        var swipe = card.AddComponent<SwipeCard>();
        // The other heights follow from this one. If CardHeight were 600, it would be 400: the
        // ground would run from 16 to 400, the picture from 32 to 384 and the name from 408 to
        // 584.
        const float pictureHeight = Theme.CardHeight * 2 / 3;
        LevelWidgets.Box(card, "PictureGround", new Area(16, 16, Theme.CardWidth - 32, pictureHeight - 16), Theme.Background, Theme.Radius - 4).CatchesPointer = false;
        swipe.cardImage = LevelWidgets.Picture(card, "Picture", new Area(32, 32, Theme.CardWidth - 64, pictureHeight - 48), null);
        swipe.cardName = LevelWidgets.Text(card, "Name", new Area(16, pictureHeight + 8, Theme.CardWidth - 32, Theme.CardHeight - pictureHeight - 24),
            Theme.ButtonLabelSize, Theme.Ink, TextAlign.Center, bold: true);
        swipe.cardName.ShrinkToFit = true;
        swipe.cardName.MinFontSize = Theme.LeastSize;
        // A radius of 28 on a square of 56 gives a circle, 16 from the card's right edge. The dot
        // is centred in it: 18 + 20 + 18 = 56. The mark starts hidden.
        var selected = LevelWidgets.Box(card, "Accepted", new Area(Theme.CardWidth - 72, 16, 56, 56), Theme.Done, 28);
        selected.CatchesPointer = false;
        LevelWidgets.Box(selected.Owner, "Dot", new Area(18, 18, 20, 20), Theme.Surface, 10).CatchesPointer = false;
        selected.Owner.SetActive(false);
        swipe.selectedImage = selected.Owner;
        return card;
    }
}
