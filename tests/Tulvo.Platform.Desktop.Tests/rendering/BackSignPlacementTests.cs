using SkiaSharp;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Desktop.Rendering;
using Theme = Tulvo.Game.Scenes.Shared.Theme;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

/// <summary>The ‹ of a way back stands beside its word in the very frame a screen opens, whatever the word.</summary>
public sealed class BackSignPlacementTests : IDisposable
{
    private const int Width = 480;
    private const int Height = 88;
    private readonly RenderFixture _fixture = new();
    private SKRect _button;

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Back")]
    [InlineData("Back to the map")]
    public void The_first_frame_that_shows_a_way_back_draws_it_as_every_later_frame_does(string word)
    {
        // A screen built ahead and hidden, its word filled in while it waits, shown in the middle of a frame.
        var screen = _fixture.Root.CreateChild("Screen");
        screen.SetActive(false);
        var back = BackControl.Mark(LevelWidgets.Button(screen, "Back", new Area(0, 0, Width, Height), Theme.Primary, Theme.OnPrimary, label: "Menu"));
        _button = SkiaConvert.ToSkia(back.Object.Rect.WorldMatrix).MapRect(SkiaConvert.ToSkia(back.Object.Rect.LocalRect));
        _fixture.Draw();
        back.Label.Text = word;
        screen.SetActive(true);

        var first = Ink(_fixture.Draw());
        var later = Ink(_fixture.Draw());

        Assert.Equal(later, first);
        // The sign and the word are centred as one in the button, with a gap between them.
        var inked = Enumerable.Range(0, first.Length).Where(x => first[x]).ToList();
        Assert.InRange(inked[0] - (first.Length - 1 - inked[^1]), -6, 6);
        Assert.Contains(false, first[inked[0]..inked[^1]]);
    }

    // Which columns of the button hold the label's colour: where the sign and the word are drawn.
    private bool[] Ink(SKBitmap frame)
    {
        using (frame)
        {
            var label = SkiaConvert.ToSkia(Theme.OnPrimary);
            return Enumerable.Range((int)_button.Left, (int)_button.Width)
                .Select(x => Pixels.Count(frame, Pixels.Area(x, (int)_button.Top, 1, (int)_button.Height), c => Pixels.Near(c, label, 40)) > 0)
                .ToArray();
        }
    }
}
