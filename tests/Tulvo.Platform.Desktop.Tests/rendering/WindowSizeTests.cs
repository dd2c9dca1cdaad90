using System.Numerics;
using SkiaSharp;
using Tulvo.Platform.Input;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

/// <summary>A frame drawn at a smaller window's size looks like the full frame scaled down to it.</summary>
public sealed class WindowSizeTests
{
    private const float LaptopScale = 768f / 1080;

    private static void Scene(RenderFixture f)
    {
        f.Panel(0, 0, 1920, 120, Rgba.FromHex("#0F4C5C"), "Bar");
        f.Panel(1500, 700, 300, 200, Rgba.FromHex("#D6457A"), "Corner").Require<ImageElement>().CornerRadius = 24;
        KeptPixelsTests.Card(f);
        f.Text(900, 300, 800, 200, "Read the case and the reports again", size: 48);
    }

    [Fact]
    public void A_frame_drawn_at_a_laptop_window_size_matches_the_full_frame_scaled_down()
    {
        using var full = new RenderFixture();
        Scene(full);
        using var fullFrame = full.Draw();
        using var small = new RenderFixture();
        Scene(small);
        small.Renderer.Resize(LaptopScale);
        using var smallFrame = small.Draw();

        Assert.Equal((1366, 768), (smallFrame.Width, smallFrame.Height));
        using var scaledDown = fullFrame.Resize(new SKImageInfo(1366, 768, fullFrame.ColorType, fullFrame.AlphaType), new SKSamplingOptions(SKCubicResampler.Mitchell));
        long difference = 0;
        var far = 0;
        for (var y = 0; y < 768; y++)
            for (var x = 0; x < 1366; x++)
            {
                var (a, b) = (scaledDown.GetPixel(x, y), smallFrame.GetPixel(x, y));
                var d = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                difference += d;
                if (d > 120) far++;
            }
        // Edges and glyphs are drawn afresh rather than resampled, so they are a little sharper; nothing is moved or missing.
        Assert.InRange(difference / (1366.0 * 768 * 3), 0, 1.0);
        Assert.InRange(far, 0, 1366 * 768 / 200);
    }

    // 1366 × 768 and 1000 × 700 leave a part of the last column or row outside the scaled canvas; the others are whole.
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1000, 700)]
    [InlineData(1280, 720)]
    [InlineData(1440, 900)]
    public void A_frame_drawn_for_a_window_is_painted_to_its_last_column_and_row(int width, int height)
    {
        using var f = new RenderFixture();
        f.Panel(0, 0, 1920, 1080, Rgba.FromHex("#12353F"), "Whole");
        var dark = new SKColor(0x12, 0x35, 0x3F);
        f.Renderer.Resize(Viewport.Fit(new Vector2(width, height)).Scale);
        using var frame = f.Draw();

        var (lastX, lastY) = (frame.Width - 1, frame.Height - 1);
        var light = Enumerable.Range(0, frame.Height).Select(y => (lastX, y))
            .Concat(Enumerable.Range(0, frame.Width).Select(x => (x, lastY)))
            .Where(p => frame.GetPixel(p.Item1, p.Item2) != dark).ToList();
        Assert.True(light.Count == 0, $"{light.Count} edge pixels of the {frame.Width} × {frame.Height} frame are not the panel's, the first at {light.FirstOrDefault()}");
    }

    [Fact]
    public void Back_at_full_size_after_a_smaller_window_the_frame_is_the_one_a_fresh_renderer_draws()
    {
        using var resized = new RenderFixture();
        Scene(resized);
        resized.Renderer.Resize(LaptopScale);
        for (var i = 0; i < 3; i++) resized.Draw().Dispose();
        resized.Renderer.Resize(1);
        using var again = resized.Draw();
        using var fresh = new RenderFixture();
        Scene(fresh);
        using var expected = fresh.Draw();

        Assert.Equal((1920, 1080), (again.Width, again.Height));
        Assert.Equal(expected.Bytes, again.Bytes);
    }
}
