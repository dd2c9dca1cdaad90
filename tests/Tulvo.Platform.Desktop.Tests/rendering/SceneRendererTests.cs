using SkiaSharp;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    private static readonly Rgba Red = new(200, 0, 0);
    private static readonly SKColor SkRed = new(200, 0, 0);

    private readonly RenderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_drawn_text_reports_its_whole_height_so_a_scroll_area_knows_how_far_it_can_move()
    {
        var text = _f.Text(100, 100, 300, 60, string.Join(" ", Enumerable.Repeat("word", 60)), size: 28);

        _f.Draw();

        Assert.True(text.LaidHeight > 5 * 60, $"laid height {text.LaidHeight}");
    }

    [Fact]
    public void A_headless_frame_is_a_full_size_png_with_text_pixels_inside_the_text_box_only()
    {
        _f.Text(100, 100, 600, 100, "Hello, health worker", size: 40);

        var frame = _f.Draw();

        Assert.Equal((1920, 1080), (frame.Width, frame.Height));
        Assert.True(Count(frame, Area(100, 100, 600, 100), IsDark) > 500, "the text left no dark pixels");
        Assert.Equal(0, Count(frame, Area(800, 0, 1120, 1080), IsDark));
        Assert.True(Near(frame.GetPixel(1500, 900), _f.Background));
    }

    [Fact]
    public void A_run_of_a_text_is_drawn_in_its_own_colour_and_the_rest_in_the_texts()
    {
        var text = _f.Text(100, 100, 1000, 100, "Black words then red words", size: 48);
        text.Runs = [new TextRun(17, 9, Rgba.FromHex("#FF0000"))];

        var frame = _f.Draw();

        static bool IsRed(SKColor c) => c.Red > 180 && c.Green < 90 && c.Blue < 90;
        var redStarts = Enumerable.Range(100, 1000).First(x => Count(frame, Area(x, 100, 1, 100), IsRed) > 0);
        Assert.True(Count(frame, Area(100, 100, 1000, 100), IsRed) > 300, "the run left no red pixels");
        Assert.Equal(0, Count(frame, Area(redStarts, 100, 1100 - redStarts, 100), IsDark));
        Assert.True(Count(frame, Area(100, 100, redStarts - 100, 100), IsDark) > 300, "the words before the run are not black");
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 50, 100, 150, 100)]
    [InlineData(FillMethod.Vertical, 0.5f, 100, 150, 100, 50)]
    [InlineData(FillMethod.Radial, 0.25f, 150, 50, 50, 150)]
    [InlineData(FillMethod.Radial, 0.75f, 50, 150, 50, 50)]
    public void Fill_amounts_show_the_filled_part_only(FillMethod fill, float amount, int inX, int inY, int outX, int outY)
    {
        var bar = _f.Panel(0, 0, 200, 200, Red);
        var image = bar.Require<ImageElement>();
        image.Fill = fill;
        image.FillAmount = amount;

        var frame = _f.Draw();

        Assert.True(Near(frame.GetPixel(inX, inY), SkRed), $"({inX}, {inY}) should be filled");
        Assert.True(Near(frame.GetPixel(outX, outY), _f.Background), $"({outX}, {outY}) should be empty");
    }

    [Fact]
    public void Group_opacity_blends_the_group_with_what_lies_below()
    {
        var panel = _f.Panel(0, 0, 200, 200, Rgba.Black);
        panel.AddComponent(new GroupOpacity { Alpha = 0.5f });

        var pixel = _f.Draw().GetPixel(100, 100);

        Assert.True(Near(pixel, new SKColor((byte)(_f.Background.Red / 2), (byte)(_f.Background.Green / 2), (byte)(_f.Background.Blue / 2)), 3), pixel.ToString());
    }

    [Fact]
    public void A_hidden_panel_is_not_drawn_and_later_objects_draw_on_top()
    {
        var hidden = _f.Panel(0, 0, 200, 200, Rgba.Black, "Hidden");
        hidden.AddComponent<ScreenPanel>().Hide(animate: false);
        _f.Panel(300, 0, 200, 200, Rgba.Black, "Under");
        _f.Panel(350, 50, 100, 100, Red, "Over");

        var frame = _f.Draw();

        Assert.True(Near(frame.GetPixel(100, 100), _f.Background));
        Assert.True(Near(frame.GetPixel(400, 100), SkRed));
    }

    [Fact]
    public void A_canvas_layer_with_a_higher_order_draws_above_later_objects()
    {
        var top = _f.Panel(0, 0, 200, 200, Red, "Top");
        top.AddComponent(new CanvasLayer { SortingOrder = 5 });
        _f.Panel(0, 0, 200, 200, Rgba.Black, "Later");

        Assert.True(Near(_f.Draw().GetPixel(100, 100), SkRed));
    }

    [Fact]
    public void Scrolled_text_is_clipped_to_its_box()
    {
        var text = _f.Text(100, 300, 400, 120, string.Join(" ", Enumerable.Repeat("scrolling words", 60)));
        text.ScrollOffset = 200;

        var frame = _f.Draw();

        Assert.True(Count(frame, Area(100, 300, 400, 120), IsDark) > 500);
        Assert.Equal(0, Count(frame, Area(0, 0, 1920, 300), IsDark));
        Assert.Equal(0, Count(frame, Area(0, 420, 1920, 660), IsDark));
    }

    [Fact]
    public void Rounded_panels_leave_their_corners_empty_and_outlines_draw_at_the_edge()
    {
        var panel = _f.Panel(100, 100, 200, 200, Red);
        var image = panel.Require<ImageElement>();
        image.CornerRadius = 40;
        image.OutlineWidth = 6;
        image.OutlineColor = Rgba.Black;

        var frame = _f.Draw();

        Assert.True(Near(frame.GetPixel(102, 102), _f.Background));
        Assert.True(IsDark(frame.GetPixel(200, 102)));
        Assert.True(Near(frame.GetPixel(200, 200), SkRed));
    }

    [Fact]
    public void A_shadow_darkens_the_background_below_the_panel()
    {
        var panel = _f.Panel(100, 100, 200, 200, Rgba.White);
        panel.Require<ImageElement>().Shadow = true;

        var below = _f.Draw().GetPixel(200, 303);

        Assert.True(below.Red < _f.Background.Red - 5, below.ToString());
    }

    [Fact]
    public void A_sprite_from_a_png_file_is_drawn_keeping_its_aspect()
    {
        var obj = _f.Root.CreateChild("Picture");
        obj.Rect.Place(0, 0, 400, 200);
        obj.AddComponent(new ImageElement { Sprite = new Sprite("heart", "showcase/heart.png") });

        var frame = _f.Draw();

        Assert.True(Count(frame, Area(100, 0, 200, 200), c => !Near(c, _f.Background)) > 5000);
        Assert.Equal(0, Count(frame, Area(0, 0, 95, 200), c => !Near(c, _f.Background)));
    }

    [Fact]
    public void A_sprite_from_an_svg_file_is_drawn()
    {
        using var folder = new TempFolder();
        var svg = folder.File("square.svg");
        File.WriteAllText(svg, """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect x="50" y="0" width="50" height="100" fill="#C80000"/></svg>""");
        var obj = _f.Root.CreateChild("Picture");
        obj.Rect.Place(0, 0, 200, 200);
        obj.AddComponent(new ImageElement { Sprite = new Sprite("square", svg) });

        var frame = _f.Draw();

        Assert.True(Near(frame.GetPixel(150, 100), SkRed));
        Assert.True(Near(frame.GetPixel(50, 100), _f.Background));
    }

    [Fact]
    public void A_drawn_svg_is_kept_as_a_png_and_drawn_again_when_the_file_changes()
    {
        using var folder = new TempFolder();
        var svg = folder.File("bar.svg");
        var kept = folder.File("kept");
        File.WriteAllText(svg, """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#C80000"/></svg>""");
        using (var first = new SpriteCache(folder.Path, kept)) first.Get(new Sprite("bar", svg));
        var keptFiles = Directory.GetFiles(kept, "*.png");

        File.WriteAllText(svg, """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#0000C8"/></svg>""");
        File.SetLastWriteTimeUtc(svg, DateTime.UtcNow.AddMinutes(1));
        using var second = new SpriteCache(folder.Path, kept);
        var image = second.Get(new Sprite("bar", svg))!;
        using var bitmap = SKBitmap.FromImage(image);

        Assert.Single(keptFiles);
        Assert.Equal(2, Directory.GetFiles(kept, "*.png").Length);
        Assert.Equal(new SKColor(0, 0, 200), bitmap.GetPixel(5, 5));
    }

    [Fact]
    public void A_missing_sprite_file_draws_a_plain_panel_and_says_so_in_the_log()
    {
        using var log = new ProgramLog();
        var obj = _f.Root.CreateChild("Picture");
        obj.Rect.Place(0, 0, 200, 200);
        obj.AddComponent(new ImageElement { Sprite = new Sprite("gone", "pictures/gone.png"), Color = Red });

        var frame = _f.Draw();

        Assert.True(Near(frame.GetPixel(100, 100), SkRed));
        Assert.Contains(log.Lines, l => l.Contains("gone.png"));
    }

    [Fact]
    public void A_pressed_button_looks_darker_and_a_locked_one_looks_disabled()
    {
        var pressed = _f.Panel(0, 0, 200, 100, Red, "Pressed");
        var button = pressed.AddComponent<ButtonElement>();
        var locked = _f.Panel(300, 0, 200, 100, Red, "Locked");
        locked.AddComponent<ButtonElement>().Interactable = false;
        _f.Host.Driver.PointerMove(new System.Numerics.Vector2(100, 50));
        _f.Host.Driver.PointerDown();

        var frame = _f.Draw();

        Assert.True(button.IsPressed);
        Assert.True(frame.GetPixel(100, 50).Red < 190);
        Assert.True(Near(frame.GetPixel(400, 50), SkiaConvert.ToSkia(_f.Renderer.Scenes.Theme.Disabled)));
    }

    [Fact]
    public void An_open_drop_down_draws_its_options_below_it_on_top_of_everything()
    {
        var obj = _f.Panel(100, 100, 300, 60, Rgba.White, "Drop");
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.SetOptions(new[] { "One", "Two", "Three" });
        _f.Panel(100, 160, 300, 300, Rgba.Black, "Later");
        dropdown.IsExpanded = true;

        var frame = _f.Draw();

        Assert.True(Near(frame.GetPixel(390, 250), SkiaConvert.ToSkia(_f.Renderer.Scenes.Theme.Surface), 8));
        Assert.True(Count(frame, Area(110, 220, 200, 60), IsDark) > 50, "the second option has no text");
    }

    [Fact]
    public void A_saved_frame_is_a_png_file_of_the_canvas()
    {
        _f.Panel(0, 0, 200, 200, Red);
        _f.Draw();
        var path = Path.Combine(Path.GetTempPath(), $"tulvo-frame-{Guid.NewGuid():N}.png");
        try
        {
            _f.Renderer.Surface.SavePng(path);
            using var decoded = SKBitmap.Decode(path);
            Assert.Equal((1920, 1080), (decoded.Width, decoded.Height));
            Assert.True(Near(decoded.GetPixel(10, 10), SkRed));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
