/*
 * Covers how pictures are decoded for the size they are drawn in, reused, and let go. The first
 * two tests check the size rule of DrawnSize alone; the others go through the renderer, whose
 * store fills as frames are drawn, so the Draw calls and their order matter. They write SVG files
 * into a temporary folder and judge the result by HeldBytes, by single pixels, or against the same
 * SVG drawn by Svg.Skia without the store.
 */
using SkiaSharp;
using Svg.Skia;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Tests.Rendering;

public sealed class PictureStoreTests : IDisposable
{
    // Thin stripes and a circle's edge: what a picture drawn too small or resampled too far would blur.
    private const string Stripes = """
        <svg xmlns="http://www.w3.org/2000/svg" width="400" height="480">
          <rect width="400" height="480" fill="#FFFFFF"/>
          <g fill="#203080">
            <rect x="20" y="20" width="3" height="440"/><rect x="29" y="20" width="3" height="440"/><rect x="38" y="20" width="3" height="440"/>
            <rect x="47" y="20" width="3" height="440"/><rect x="56" y="20" width="3" height="440"/><rect x="65" y="20" width="3" height="440"/>
          </g>
          <circle cx="260" cy="240" r="110" fill="#C80000"/>
        </svg>
        """;

    private readonly RenderFixture _f = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _f.Dispose();
        _folder.Dispose();
    }

    // The box held, the box asked for, whether the held picture serves it.
    [Theory]
    [InlineData(256, 256, true, 256, 256, true, true)]
    [InlineData(256, 256, true, 224, 192, true, true)]
    [InlineData(256, 256, true, 288, 288, true, true)]
    [InlineData(256, 256, true, 289, 256, true, false)]
    [InlineData(256, 256, true, 256, 289, true, false)]
    [InlineData(256, 256, true, 256, 256, false, false)]
    [InlineData(256, 256, false, 256, 256, true, true)]
    [InlineData(0, 0, true, 2048, 2048, false, true)]
    [InlineData(256, 256, false, 0, 0, true, false)]
    public void A_picture_kept_for_one_box_serves_every_box_it_is_as_sharp_in(int heldWidth, int heldHeight, bool heldFits, int width, int height, bool fits, bool serves)
    {
        var held = new DrawnSize(heldWidth, heldHeight, heldFits);
        var asked = new DrawnSize(width, height, fits);

        // A held side serves up to an eighth more than its size: 256 × 1.125 = 288 passes and 289
        // does not. A picture held without fit also serves a request with fit, but not the other
        // way round. A box of 0 by 0 acts as the largest: held, it serves even 2048, and asked
        // for, a box of 256 does not serve it.
        Assert.Equal(serves, held.Covers(asked));
        // A picture decoded for the union must serve both boxes, or drawing it in two sizes would
        // decode it over and over.
        Assert.True(held.Union(asked).Covers(held));
        Assert.True(held.Union(asked).Covers(asked));
    }

    [Fact]
    public void A_box_is_measured_along_a_turned_picture_and_never_below_its_size_at_rest()
    {
        var rect = SKRect.Create(0, 0, 200, 100);
        var turned = SKMatrix.CreateRotationDegrees(30).PostConcat(SKMatrix.CreateScale(1.5f, 1.5f));

        // The sides are measured along the picture's own axes: 200 × 1.5 = 300 and 100 × 1.5 =
        // 150. The upright bounds of the turned picture would be about 335 wide.
        Assert.Equal(new DrawnSize(300, 150, true), DrawnSize.Of(turned, rect, 1, fit: true));
        // The scale alone would give 2 by 1, but the size at rest is the lower limit.
        Assert.Equal(new DrawnSize(200, 100, false), DrawnSize.Of(SKMatrix.CreateScale(0.01f, 0.01f), rect, 1, fit: false));
    }

    [Fact]
    public void An_svg_is_decoded_for_the_box_it_is_drawn_in_and_looks_as_the_svg_drawn_straight_onto_the_frame()
    {
        // 300 by 360 has the same proportions as the SVG's 400 by 480, so fitting leaves no margin
        // in the compared area.
        var (svg, _) = StripesAt(300, 360, fit: true);

        using var frame = _f.Draw();
        using var reference = DrawnStraight(svg, SKRect.Create(100, 100, 300, 360));

        Assert.InRange(MeanDifference(frame, reference, SKRectI.Create(100, 100, 300, 360)), 0, 1.0);
        var held = _f.Renderer.Sprites.Get(new Sprite("stripes", svg), DrawnSize.Of(SKMatrix.Identity, SKRect.Create(0, 0, 300, 360), 1, fit: true))!;
        Assert.Equal(360, held.Height);
        // 300 × 360 × 4 is 432,000 bytes. The limit is 1,536,000, half of the 3,072,000 that 800
        // by 960 pixels would take.
        Assert.True(held.Width * held.Height * 4 < 400 * 480 * 4 * 4 / 2, "decoded at no more than half of twice its own size's pixels");
    }

    [Fact]
    public void A_picture_shown_larger_than_it_was_decoded_for_is_decoded_again_for_the_larger_box()
    {
        var (svg, obj) = StripesAt(100, 120, fit: false);
        _f.Draw().Dispose();
        var small = _f.Renderer.Sprites.HeldBytes;

        // Four times as long on each side means about sixteen times the pixels, well above the
        // factor of four asked for below. The small picture stretched to this box would blur the
        // stripes and raise the mean difference.
        obj.Rect.Place(100, 100, 400, 480);
        using var frame = _f.Draw();
        using var reference = DrawnStraight(svg, SKRect.Create(100, 100, 400, 480));

        Assert.True(_f.Renderer.Sprites.HeldBytes > small * 4, $"{_f.Renderer.Sprites.HeldBytes} bytes held, {small} before");
        Assert.InRange(MeanDifference(frame, reference, SKRectI.Create(100, 100, 400, 480)), 0, 1.0);
    }

    [Fact]
    public void Past_its_bound_the_store_lets_go_of_pictures_not_drawn_for_a_while_and_reads_them_again_when_shown()
    {
        // ToList runs the file writing and object creation once; left lazy, each later pass over
        // the sequence would create new pictures.
        var pictures = Enumerable.Range(0, 6).Select(i =>
        {
            var svg = _folder.File($"square-{i}.svg");
            File.WriteAllText(svg, $"""<svg xmlns="http://www.w3.org/2000/svg" width="800" height="800"><rect width="800" height="800" fill="#{i * 40:X2}0000"/></svg>""");
            var obj = _f.Root.CreateChild($"Picture {i}");
            obj.Rect.Place(0, 0, 800, 800);
            obj.AddComponent(new ImageElement { Sprite = new Sprite($"square {i}", svg) });
            return obj;
        }).ToList();
        _f.Draw().Dispose();
        // At 800 × 800 × 4 bytes a picture takes 2,560,000, so six come to about 15 million, over
        // the 8 MiB below, while one fits in 6 MiB.
        var allShown = _f.Renderer.Sprites.HeldBytes;

        foreach (var obj in pictures.Skip(1)) obj.SetActive(false);
        // Pictures are dropped only after going undrawn for a while, so many frames must pass with
        // just the first one active.
        for (var i = 0; i < 150; i++) _f.Draw().Dispose();
        var oneShown = _f.Renderer.Sprites.HeldBytes;
        pictures[^1].SetActive(true);
        using var again = _f.Draw();

        Assert.True(allShown > 8 * 1024 * 1024, $"{allShown} bytes with every picture shown");
        Assert.True(oneShown <= 6 * 1024 * 1024, $"{oneShown} bytes held with one picture shown");
        // The last square's red is 5 × 40 = 200, and it lies over the first, which is black. Black
        // here would mean that the dropped picture was not read again.
        Assert.Equal(new SKColor(200, 0, 0), again.GetPixel(400, 400));
    }

    // The stripes' picture at (100, 100) in a box of the given size.
    private (string Svg, SceneObject Obj) StripesAt(float width, float height, bool fit)
    {
        var svg = _folder.File("stripes.svg");
        File.WriteAllText(svg, Stripes);
        var obj = _f.Root.CreateChild("Picture");
        obj.Rect.Place(100, 100, width, height);
        obj.AddComponent(new ImageElement { Sprite = new Sprite("stripes", svg), PreserveAspect = fit });
        return (svg, obj);
    }

    private static SKBitmap DrawnStraight(string svgPath, SKRect rect)
    {
        using var svg = new SKSvg();
        using var picture = svg.Load(svgPath)!;
        var bitmap = new SKBitmap(new SKImageInfo(1920, 1080, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var bounds = picture.CullRect;
        var scale = Math.Min(rect.Width / bounds.Width, rect.Height / bounds.Height);
        // Centres the picture in the rectangle. For 300 by 360 at (100, 100) the scale is 0.75 and
        // the offset 250 - 150 = 100 across and 280 - 180 = 100 down. Translate comes before Scale
        // so that the offset stays in frame pixels.
        canvas.Translate(rect.MidX - bounds.Width * scale / 2, rect.MidY - bounds.Height * scale / 2);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        // The caller owns the bitmap and must dispose it.
        return bitmap;
    }

    // The mean difference of the colour channels over the area, on a scale of 0 to 255.
    private static double MeanDifference(SKBitmap a, SKBitmap b, SKRectI area)
    {
        double sum = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        // Three channels per pixel are averaged and alpha is left out. The area must lie within
        // both bitmaps and must not be empty, since 0 / 0 gives NaN.
        return sum / (3.0 * area.Width * area.Height);
    }
}
