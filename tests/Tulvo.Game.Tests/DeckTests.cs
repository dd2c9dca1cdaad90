using Tulvo.Game.Cards;
using Tulvo.Game.Tests.Support;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.Game.Tests;

/// <summary>The swipe deck: its three places, its turns and its gestures.</summary>
public sealed class DeckTests : IDisposable
{
    private LevelSession? _game;

    public void Dispose() => _game?.Dispose();

    private CardSwipePanel Deck(int cards)
    {
        var book = SampleLevel.Workbook(3);
        book.Level(3, Columns.InvestigationDeckCount, new[] { cards }.Concat(Enumerable.Range(1, cards)).ToArray());
        _game = new LevelSession(book);
        _game.Play(Scripts.ToInvestigation(3));
        return _game.Find<CardSwipePanel>();
    }

    private static int[] Indices(CardSwipePanel deck) => deck.swipeCardList.Select(c => c.indexNo).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Every_turn_keeps_the_places_a_rotation_of_minus_one_to_n_minus_two(int n)
    {
        var deck = Deck(n);
        var expected = Enumerable.Range(-1, n).ToArray();
        Assert.Equal(expected, Indices(deck));
        foreach (var direction in new[] { "left", "left", "right", "left", "right", "right", "right", "left" })
        {
            _game!.Play($"swipe {direction}\nwait 0.6");
            Assert.Equal(expected, Indices(deck).Order().ToArray());
        }
    }

    [Fact]
    public void A_single_card_stays_on_the_left_and_there_is_never_a_middle_card()
    {
        var deck = Deck(1);
        _game!.Play("swipe left\nwait 0.6\nswipe right\nwait 0.6");
        Assert.Equal(new[] { -1 }, Indices(deck));
        Assert.Null(deck.middleCard);
    }

    [Fact]
    public void Two_cards_alternate_between_left_and_middle()
    {
        var deck = Deck(2);
        _game!.Play("swipe left\nwait 0.6");
        Assert.Equal(new[] { 0, -1 }, Indices(deck));
        _game.Play("swipe left\nwait 0.6");
        Assert.Equal(new[] { -1, 0 }, Indices(deck));
    }

    [Fact]
    public void Turning_left_sends_the_left_card_to_the_right_and_hides_cards_beyond_the_places()
    {
        var deck = Deck(5);
        Assert.Equal(0, deck.swipeCardList[4].Opacity.Alpha);
        _game!.Play("swipe left\nwait 0.6");
        Assert.Equal(new[] { 3, -1, 0, 1, 2 }, Indices(deck));
        Assert.Same(deck.swipeCardList[2].Owner, deck.middleCard);
        Assert.Equal(0, deck.swipeCardList[0].Opacity.Alpha);
        Assert.Equal(0.6f, deck.swipeCardList[3].Opacity.Alpha, 3);
    }

    [Fact]
    public void A_short_drag_turns_nothing_and_the_card_goes_back_to_the_middle()
    {
        var deck = Deck(3);
        var middle = deck.cardPositions[2].Rect.WorldPosition;
        // Three held frames nudge the card 15 units: short of the 50 that turn the deck while held.
        _game!.Driver.Drag(deck.Owner.Rect.WorldPosition, 40, seconds: 0.05f);
        _game.Host.Advance(0.5f);
        Assert.Equal(new[] { -1, 0, 1 }, Indices(deck));
        Assert.Equal(middle.X, deck.middleCard!.Rect.WorldPosition.X, 1);
    }

    [Fact]
    public void A_swipe_that_starts_off_the_deck_turns_nothing()
    {
        var deck = Deck(3);
        _game!.Driver.Drag(new System.Numerics.Vector2(1800, 1000), -300);
        Assert.Equal(new[] { -1, 0, 1 }, Indices(deck));
    }
}
