using System.Numerics;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Cards;

/// <summary>
/// A hand that slides to and fro over a deck the first time a deck of two or more cards shows on
/// this device, so that a new player sees the cards can be swiped. It goes after a few seconds or
/// at the deck's first turn, whichever comes first, and is not shown again.
/// </summary>
public sealed class SwipeHint : Component
{
    public const float ShowSeconds = 4;
    public const float SwingUnits = 90;
    public const float SwingSeconds = 1.6f;

    public CardSwipePanel? deck;
    public SceneObject? hand;

    private bool showing;
    private bool done;
    private float elapsed;
    private SceneObject? middleWhenShown;
    private Vector2 home;

    public override void Start() => hand?.SetActive(false);

    public override void Update()
    {
        if (deck is null || hand is null || done) return;
        if (!showing)
        {
            if (Host.Prefs.HasKey(PrefsKeys.SwipeHintShown) || deck.swipeCardList.Count < 2 || !Visibility.IsVisible(deck.Owner)) return;
            Host.Prefs.SetInt(PrefsKeys.SwipeHintShown, 1);
            showing = true;
            elapsed = 0;
            middleWhenShown = deck.middleCard;
            home = hand.Rect.AnchoredPosition;
            hand.SetActive(true);
            return;
        }
        elapsed += Host.DeltaTime;
        if (elapsed > ShowSeconds || deck.middleCard != middleWhenShown || !Visibility.IsVisible(deck.Owner))
        {
            hand.Rect.AnchoredPosition = home;
            hand.SetActive(false);
            done = true;
            return;
        }
        hand.Rect.AnchoredPosition = home + new Vector2(MathF.Sin(elapsed * 2 * MathF.PI / SwingSeconds) * SwingUnits, 0);
    }
}
