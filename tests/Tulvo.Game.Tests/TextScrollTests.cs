using System.Numerics;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests;

/// <summary>A long case moves inside its sheet by wheel, drag and script, never past its ends, with a bar that shows it.</summary>
public sealed class TextScrollTests : IDisposable
{
    private readonly LevelSession _game = new(SampleLevel.Workbook(3));

    public void Dispose() => _game.Dispose();

    // Opens the case and lets it stand as the renderer would leave a text twice as tall as its box.
    private (TextScroll Scroll, TextElement Text) OpenLongCase()
    {
        _game.Play("level 3\nwait 0.5\npress \"Read the case\"\nwait 0.5");
        var scroll = _game.FindAll<TextScroll>().Single(s => s.IsShowing);
        scroll.text!.LaidHeight = scroll.text.Rect.Size.Y * 2;
        _game.Host.Frame();
        return (scroll, scroll.text);
    }

    [Fact]
    public void The_wheel_and_the_script_verb_move_the_text_and_stop_at_its_end()
    {
        var (scroll, text) = OpenLongCase();
        Assert.True(scroll.track!.Owner.ActiveSelf, "the bar shows that there is more");

        var thumbAtTop = scroll.thumb!.Rect.AnchoredPosition.Y;
        _game.Play("scroll 1");
        Assert.Equal(TextScroll.WheelUnits, text.ScrollOffset);
        Assert.True(scroll.thumb.Rect.AnchoredPosition.Y > thumbAtTop, "the bar's thumb moves with the text");

        _game.Play("scroll 50");
        Assert.Equal(scroll.MaxScroll, text.ScrollOffset);
        _game.Play("scroll -50");
        Assert.Equal(0, text.ScrollOffset);
    }

    [Fact]
    public void Dragging_up_over_the_sheet_moves_the_text_up_and_a_short_text_shows_no_bar()
    {
        var (scroll, text) = OpenLongCase();
        var middle = scroll.Rect.WorldPosition;

        _game.Driver.PointerMove(middle);
        _game.Driver.PointerDown();
        _game.Host.Frame();
        _game.Driver.PointerMove(middle - new Vector2(0, 150));
        _game.Host.Frame();
        _game.Driver.PointerUp();
        _game.Host.Frame();
        Assert.Equal(150, text.ScrollOffset, 1);

        text.LaidHeight = text.Rect.Size.Y / 2;
        _game.Host.Frame();
        Assert.Equal(0, text.ScrollOffset);
        Assert.False(scroll.track!.Owner.ActiveSelf);
    }
}
