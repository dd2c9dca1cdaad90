/*
 * Compares the deck's order after a button or arrow key with its order after a swipe, and follows
 * the hint hand from its first showing to its end. Deck builds a fresh session standing at the
 * investigation, and Indices reads the card order that the comparisons use. Because Deck disposes
 * the session before it, a test that needs two decks must read the first one's order before asking
 * for the second.
 */
using Tulvo.Game.Cards;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Tests;

/// <summary>What shows a player that a deck turns, and what turns it besides a finger: the ‹ › buttons, the arrow keys, the hand.</summary>
public sealed class DeckTurnControlsTests : IDisposable
{
    private LevelSession? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// May be called more than once in a test; the earlier session is disposed, so panels taken
    /// from it must not be used afterwards.
    /// </summary>
    private CardSwipePanel Deck(int cards = 5)
    {
        var book = SampleLevel.Workbook(3);
        // The row holds the count and then the card numbers: five cards give 5, 1, 2, 3, 4, 5.
        book.Level(3, Columns.InvestigationDeckCount, new[] { cards }.Concat(Enumerable.Range(1, cards)).ToArray());
        _game?.Dispose();
        _game = new LevelSession(book);
        _game.Play(Scripts.ToInvestigation(3));
        return _game.Find<CardSwipePanel>();
    }

    private static int[] Indices(CardSwipePanel deck) => deck.swipeCardList.Select(c => c.indexNo).ToArray();

    // Each control turns the deck as the swipe that brings the same card to the middle.
    [Theory]
    [InlineData("press \"NextCard\"", "swipe left")]
    [InlineData("press \"PreviousCard\"", "swipe right")]
    [InlineData("key right", "swipe left")]
    [InlineData("key left", "swipe right")]
    [InlineData("press \"NextCard\"\nwait 0.6\npress \"NextCard\"", "swipe left\nwait 0.6\nswipe left")]
    public void A_button_or_an_arrow_key_turns_the_deck_as_the_matching_swipe_does(string control, string swipe)
    {
        var swiped = Deck();
        _game!.Play(swipe + "\nwait 0.6");
        // Read now, since the next call to Deck ends this session.
        var expected = Indices(swiped);

        var turned = Deck();
        _game!.Play(control + "\nwait 0.6");

        Assert.Equal(expected, Indices(turned));
    }

    [Fact]
    public void An_arrow_key_turns_nothing_under_the_pause_screen()
    {
        var deck = Deck();
        var before = Indices(deck);
        // Two turns right and one left would leave the deck one card off if the keys got through;
        // an equal number each way could cancel out and hide it.
        _game!.Play("press \"Pause\"\nwait 0.3\nkey right\nkey left\nkey right");
        Assert.Equal(before, Indices(deck));
    }

    [Fact]
    public void A_single_card_has_nothing_to_turn_to_and_shows_no_arrows()
    {
        Deck(cards: 1);
        Assert.Null(_game!.Driver.FindButton("NextCard"));
        Assert.Null(_game.Driver.FindButton("PreviousCard"));
        _game.Play("key right");
        Assert.NotNull(_game.Driver.FindButton("Choose"));
    }

    [Fact]
    public void The_hand_shows_over_the_first_deck_until_its_first_turn_and_never_again_on_this_device()
    {
        Deck();
        var hand = _game!.Object("SwipeHand");
        Assert.True(hand.ActiveInHierarchy);
        // The preference is already set while the hand is still showing, before any turn.
        Assert.Equal(1, _game.Host.Prefs.GetInt(PrefsKeys.SwipeHintShown));

        _game.Play("press \"NextCard\"\nwait 0.1");
        Assert.False(hand.ActiveInHierarchy);

        // Entering the investigation again in the same session keeps the stored preference, which
        // is what holds the hand back.
        _game.Play(Scripts.ToInvestigation(3));
        Assert.False(_game.Object("SwipeHand").ActiveInHierarchy);
    }

    [Fact]
    public void Left_alone_the_hand_goes_after_a_few_seconds()
    {
        Deck();
        // Checks one second before the limit, then half a second past it.
        _game!.Play($"wait {SwipeHint.ShowSeconds - 1}");
        Assert.True(_game.Object("SwipeHand").ActiveInHierarchy);
        _game.Play("wait 1.5");
        Assert.False(_game.Object("SwipeHand").ActiveInHierarchy);
    }
}
