using System.Numerics;
using Tulvo.Game.Session;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Cards;

/// <summary>
/// The swipe area of one deck. A held pointer nudges the middle card 5 units a frame in the
/// direction of travel and turns the deck once it is 50 units off its place; a release after a
/// long enough, mostly horizontal swipe turns it too. One gesture turns the deck at most once.
/// </summary>
public sealed class FingerSwipe : GameComponent
{
    public const float NudgeUnits = 5;
    public const float TurnOffset = 50;
    public const int SwipePercentOfScreenHeight = 10;
    public const float ReturnSeconds = 0.2f;

    public Vector3 fp;
    public Vector3 lp;
    public float dragDistance;
    public CardSwipePanel? CardSwipePanelScript;
    public float xNow;
    public float xLast;
    public float moveDistance;
    public bool changingCard = true;
    public SceneObject? swipeTutorialHand;
    public SceneObject? startInvestigationTut;

    /// <summary>Set on the investigation's deck: a first swipe there also hides the hint to start the tests.</summary>
    public bool hidesStartInvestigationHint;

    /// <summary>Off while a card's details are open: the area then ignores the pointer entirely.</summary>
    public bool switchedOn = true;

    // A gesture belongs to this area only when it began on it: pressing a button elsewhere is no swipe.
    private bool gestureOnArea;

    public override void Start()
    {
        dragDistance = (int)PointerInput.ScreenHeight * SwipePercentOfScreenHeight / 100;
        InitiateTutorial();
    }

    public void InitiateTutorial()
    {
        if (Session.Level_Id != Session.firstLevelID) return;
        swipeTutorialHand?.SetActive(true);
        startInvestigationTut?.SetActive(true);
    }

    public override void Update()
    {
        if (CardSwipePanelScript is null || !switchedOn || !Visibility.IsVisible(Owner)) return;
        var pointer = new Vector3(PointerInput.Position, 0);
        if (PointerInput.Down)
        {
            gestureOnArea = Rect.Contains(PointerInput.CanvasPosition);
            if (gestureOnArea) fp = lp = pointer;
        }
        else if (PointerInput.Held)
        {
            if (gestureOnArea) Hold(pointer);
        }
        else if (PointerInput.Up && gestureOnArea)
        {
            gestureOnArea = false;
            Release(pointer);
        }
    }

    private void Hold(Vector3 pointer)
    {
        lp = pointer;
        xNow = pointer.X;
        if (changingCard)
        {
            var deck = CardSwipePanelScript!;
            if (deck.middleCard is not { } middle) return;
            moveDistance = middle.Rect.WorldPosition.X - deck.cardPositions[2].Rect.WorldPosition.X;
            var direction = xNow - xLast >= 0 ? 1f : -1f;
            var rotation = middle.Rect.Rotation * MathF.PI / 180f;
            middle.Rect.AnchoredPosition += new Vector2(MathF.Cos(rotation), MathF.Sin(rotation)) * NudgeUnits * direction;
            if (moveDistance > TurnOffset)
            {
                TutorialStep();
                deck.MoveCardRight();
                changingCard = false;
            }
            else if (moveDistance < -TurnOffset)
            {
                TutorialStep();
                deck.MoveCardLeft();
                changingCard = false;
            }
        }
        xLast = xNow;
    }

    private void Release(Vector3 pointer)
    {
        lp = pointer;
        var dx = MathF.Abs(lp.X - fp.X);
        var dy = MathF.Abs(lp.Y - fp.Y);
        var deck = CardSwipePanelScript!;
        if ((dx > dragDistance || dy > dragDistance) && dx > dy && changingCard)
        {
            TutorialStep();
            if (lp.X > fp.X) deck.MoveCardRight();
            else deck.MoveCardLeft();
            changingCard = false;
        }
        if (changingCard && deck.middleCard is { } middle && deck.cardPositions.Count > 2)
            Platform.Tweens.TweenService.Move(middle, deck.cardPositions[2].Rect.WorldPosition, ReturnSeconds);
        changingCard = true;
    }

    private void TutorialStep()
    {
        if (Session.Level_Id != Session.firstLevelID) return;
        if (swipeTutorialHand is not { ActiveSelf: true } && startInvestigationTut is not { ActiveSelf: true }) return;
        swipeTutorialHand?.SetActive(false);
        if (hidesStartInvestigationHint) startInvestigationTut?.SetActive(false);
    }
}
