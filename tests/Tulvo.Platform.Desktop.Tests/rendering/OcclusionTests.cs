using System.Numerics;
using SkiaSharp;
using Tulvo.Platform.Widgets;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

/// <summary>Objects under opaque panels are left out; anything that lets a pixel through must keep what lies below drawn.</summary>
public sealed class OcclusionTests : IDisposable
{
    private static readonly Rgba Red = new(200, 0, 0);
    private static readonly SKColor SkRed = new(200, 0, 0);

    private readonly RenderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("see-through colour", 5, 5)]
    [InlineData("group opacity", 100, 100)]
    [InlineData("rounded corners", 2, 2)]
    [InlineData("turned", 2, 2)]
    [InlineData("partly filled", 180, 100)]
    [InlineData("a picture", 2, 2)]
    [InlineData("shrunk", 5, 5)]
    public void What_lies_under_a_cover_that_lets_pixels_through_is_drawn(string cover, int x, int y)
    {
        _f.Panel(0, 0, 200, 200, Red, "Under");
        var over = _f.Panel(0, 0, 200, 200, Rgba.White, "Over");
        var image = over.Require<ImageElement>();
        switch (cover)
        {
            case "see-through colour": image.Color = Rgba.White with { A = 128 }; break;
            case "group opacity": over.AddComponent(new GroupOpacity { Alpha = 0.5f }); break;
            case "rounded corners": image.CornerRadius = 40; break;
            case "turned": over.Rect.Rotation = 20; break;
            case "partly filled": image.Fill = FillMethod.Horizontal; image.FillAmount = 0.8f; break;
            case "a picture": image.Sprite = new Sprite("heart", "showcase/heart.png"); image.PreserveAspect = true; over.Rect.Place(0, 0, 200, 120); break;
            case "shrunk": over.Rect.LocalScale = new Vector2(0.4f, 0.4f); break;
        }

        using var frame = _f.Draw();

        var pixel = frame.GetPixel(x, y);
        Assert.True(pixel.Red > pixel.Green + 40, $"{cover}: the red panel below should show at ({x}, {y}), found {pixel}");
    }

    [Fact]
    public void A_panel_wholly_under_an_opaque_panel_changes_nothing_and_the_cover_still_draws()
    {
        _f.Panel(50, 50, 100, 100, Red, "Under").Require<ImageElement>().Shadow = true;
        _f.Panel(0, 0, 300, 300, Rgba.White, "Over");

        using var frame = _f.Draw();

        Assert.Equal(0, Count(frame, Area(0, 0, 300, 300), c => !Near(c, SKColors.White, 0)));
    }

    [Fact]
    public void The_canvas_is_cleared_unless_opaque_panels_cover_all_of_it()
    {
        var corner = _f.Panel(0, 0, 60, 60, Red, "Corner");
        var cover = _f.Panel(0, 0, 1920, 1080, Rgba.White, "Cover");
        using (var covered = _f.Draw()) Assert.True(Near(covered.GetPixel(2, 2), SKColors.White, 0));

        corner.SetActive(false);
        cover.Require<ImageElement>().CornerRadius = 40;
        using var rounded = _f.Draw();

        Assert.True(Near(rounded.GetPixel(2, 2), _f.Background), $"the last frame's red shows in the rounded corner: {rounded.GetPixel(2, 2)}");
        Assert.True(Near(rounded.GetPixel(960, 540), SKColors.White, 0));
    }
}
