using System.Diagnostics;
using SkiaSharp;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Widgets;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

public sealed class PictureWarmingTests : IDisposable
{
    private static readonly SKColor SkRed = new(200, 0, 0);
    private const string RedSquare = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#C80000"/></svg>""";

    private readonly RenderFixture _f = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _f.Dispose();
        _folder.Dispose();
    }

    // A small picture waits in memory; a large one (past the warmer's budget) is drawn into the cache folder only.
    [Theory]
    [InlineData(100)]
    [InlineData(1024)]
    public void A_hidden_picture_is_drawn_ahead_off_the_drawing_thread_and_shown_without_parsing_its_svg(int side)
    {
        var svg = _folder.File("square.svg");
        File.WriteAllText(svg, RedSquare.Replace("100", side.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        var obj = _f.Root.CreateChild("Later screen");
        obj.Rect.Place(0, 0, 200, 200);
        obj.AddComponent(new ImageElement { Sprite = new Sprite("square", svg) });
        obj.SetActive(false);
        using var renderer = new FrameRenderer(RenderFixture.Content, pictureCache: _folder.File("kept"));
        renderer.Sprites.StartWarming();

        renderer.WarmPicturesOf(_f.Host.Scenes);
        WaitUntil(() => renderer.Sprites.Warmer!.IsDone(svg));
        obj.SetActive(true);
        _f.Host.Frame();
        renderer.Render(_f.Host.Scenes);
        using var frame = renderer.Surface.CopyBitmap();

        Assert.True(Near(frame.GetPixel(100, 100), SkRed));
        Assert.Equal(0, renderer.Sprites.SvgsDrawnHere);
        Assert.Equal(1, renderer.Sprites.Warmer!.SvgsDrawn);
    }

    [Fact]
    public void A_picture_needed_before_it_is_warmed_is_drawn_at_once_kept_by_the_warmer_and_not_drawn_again()
    {
        var svg = _folder.File("square.svg");
        var kept = _folder.File("kept");
        File.WriteAllText(svg, RedSquare);
        var sprite = new Sprite("square", svg);
        using var sprites = new SpriteCache(_folder.Path, kept);
        sprites.StartWarming();

        var image = sprites.Get(sprite)!;
        sprites.Warm([(sprite, DrawnSize.Own)]);
        WaitUntil(() => Directory.Exists(kept) && Directory.GetFiles(kept, "*.png").Length == 1);

        using var bitmap = SKBitmap.FromImage(image);
        Assert.Equal(SkRed, bitmap.GetPixel(50, 50));
        Assert.Same(image, sprites.Get(sprite));
        Assert.Equal(1, sprites.SvgsDrawnHere);
        Assert.Equal(0, sprites.Warmer!.SvgsDrawn);
    }

    [Fact]
    public void A_picture_shown_larger_is_read_for_its_new_box_off_the_drawing_thread_the_smaller_one_drawn_meanwhile()
    {
        var svg = _folder.File("square.svg");
        File.WriteAllText(svg, RedSquare.Replace("100", "1000", StringComparison.Ordinal));
        var obj = _f.Root.CreateChild("Picture");
        obj.Rect.Place(0, 0, 100, 100);
        obj.AddComponent(new ImageElement { Sprite = new Sprite("square", svg) });
        using var renderer = new FrameRenderer(RenderFixture.Content, pictureCache: _folder.File("kept"));
        renderer.Sprites.StartWarming();
        _f.Host.Frame();
        renderer.Render(_f.Host.Scenes);
        var small = renderer.Sprites.HeldBytes;

        obj.Rect.Place(0, 0, 600, 600);
        _f.Host.Frame();
        WaitUntil(() =>
        {
            renderer.Render(_f.Host.Scenes);
            return renderer.Sprites.HeldBytes > small;
        });
        using var frame = renderer.Surface.CopyBitmap();

        Assert.Equal(600 * 600 * 4, renderer.Sprites.HeldBytes);
        Assert.True(Near(frame.GetPixel(590, 590), SkRed));
        Assert.Equal(1, renderer.Sprites.SvgsDrawnHere);
        Assert.Equal(1, renderer.Sprites.Warmer!.SvgsDrawn);
    }

    private static void WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the warmer did not finish");
            Thread.Sleep(5);
        }
    }
}
