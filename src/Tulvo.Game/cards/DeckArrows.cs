using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Cards;

/// <summary>
/// The ‹ › buttons beside a deck and the keyboard's left and right arrows, which press them: a
/// deck that cannot be swiped with a finger (a mouse, a keyboard, a shaky hand) still turns. A key
/// presses its button only where a pointer could, so nothing turns under a dialog. With fewer than
/// two cards there is nothing to turn to and the buttons go.
/// </summary>
public sealed class DeckArrows : Component
{
    public CardSwipePanel? deck;
    public ButtonElement? previous;
    public ButtonElement? next;

    public override void Update()
    {
        if (deck is null) return;
        var turns = deck.swipeCardList.Count >= 2;
        previous?.Owner.SetActive(turns);
        next?.Owner.SetActive(turns);
        if (!turns) return;
        if (PointerInput.KeysPressed.Contains(Key.Left)) PressIfReachable(previous);
        else if (PointerInput.KeysPressed.Contains(Key.Right)) PressIfReachable(next);
    }

    private void PressIfReachable(ButtonElement? button)
    {
        if (button is not { Interactable: true } || !Visibility.IsVisible(button.Owner)) return;
        if (Host.Pointer.HitTest(button.Rect.WorldPosition)?.GetComponentInParent<ButtonElement>() != button) return;
        button.InvokeClick();
    }
}
