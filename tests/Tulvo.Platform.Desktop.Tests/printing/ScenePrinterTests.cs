/*
 * Prints one object of a scene and opens the resulting files to see what reached the page. Each
 * test builds a page with an area on it, draws a frame as the screen would, then prints the area
 * through the same renderer. The first test covers the page's orientation and what must stay off
 * it, the second whether a picture remains a drawing or becomes pixels.
 */
using SkiaSharp;
using Tulvo.Platform.Desktop.Printing;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using UglyToad.PdfPig;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Printing;

/// <summary>Scene objects printed by the real renderer onto an A4 page, as a PDF and a PNG.</summary>
public sealed class ScenePrinterTests : IDisposable
{
    private static readonly Rgba Red = new(200, 30, 30);

    private readonly TempFolder _folder = new();
    private readonly RenderFixture _fixture = new();
    private readonly SkiaScenePrinter _printer;

    /// <summary>
    /// Field initialisers run before this body, so the fixture and the folder already exist here.
    /// </summary>
    public ScenePrinterTests() => _printer = SkiaScenePrinter.For(_fixture.Renderer, _folder.Path);

    public void Dispose()
    {
        // The printer was made from the fixture's renderer, so it goes first.
        _printer.Dispose();
        _fixture.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(400, 200, 3508, 2480, 841.9, 595.3)]
    [InlineData(200, 400, 2480, 3508, 595.3, 841.9)]
    public void The_area_fills_a_page_turned_to_its_shape_with_only_its_own_tree_and_at_full_opacity(
        float width, float height, int pixelWidth, int pixelHeight, double pointWidth, double pointHeight)
    {
        // A page still fading in, the area on it, and a panel of another tree drawn over the area on screen.
        var page = _fixture.Panel(100, 100, 800, 600, new Rgba(20, 60, 200), "Page");
        // Were this opacity of the parent carried into the print, the centre pixel would no longer
        // be exactly Red.
        page.AddComponent(new GroupOpacity { Alpha = 0.3f });
        var area = page.CreateChild("Area");
        area.Rect.Place(100, 100, width, height);
        area.AddComponent(new ImageElement { Color = Red });
        _fixture.Panel(300, 250, 100, 100, new Rgba(0, 160, 0), "Over");
        _fixture.Draw().Dispose();

        var files = _printer.Print(page, area, "page");

        Assert.NotNull(files);
        using var png = SKBitmap.Decode(files.Png);
        // These are A4 at 300 dots per inch: 297 / 25.4 × 300 = 3508 and 210 / 25.4 × 300 = 2480,
        // with the long side lying along the area's long side.
        Assert.Equal((pixelWidth, pixelHeight), (png.Width, png.Height));
        Assert.Equal(SkiaConvert.ToSkia(Red), png.GetPixel(pixelWidth / 2, pixelHeight / 2));
        // The other panel's green (0, 160, 0) is counted, while red and white are not, so a single
        // pixel of that panel fails the test.
        Assert.Equal(0, Count(png, Area(0, 0, png.Width, png.Height), c => c.Green > c.Red + 40));
        using var pdf = PdfDocument.Open(files.Pdf);
        var sheet = Assert.Single(pdf.GetPages());
        // A4 is 841.9 × 595.3 points.
        Assert.Equal(pointWidth, sheet.Width, 0.5);
        Assert.Equal(pointHeight, sheet.Height, 0.5);
    }

    [Theory]
    [InlineData("pictures/certificate.svg", 0)]
    [InlineData("pictures/app-icon.png", 1)]
    public void An_svg_picture_is_printed_as_a_drawing_and_a_picture_file_as_its_pixels(string picture, int imagesInPdf)
    {
        var page = _fixture.Panel(0, 0, 1920, 1080, Rgba.White, "Page");
        var area = page.CreateChild("Area");
        area.Rect.Place(200, 100, 1414, 1000);
        area.AddComponent(new ImageElement { Color = Rgba.White, Sprite = new Sprite("picture", picture) });
        _fixture.Draw().Dispose();

        var files = _printer.Print(page, area, "page");

        Assert.NotNull(files);
        using var pdf = PdfDocument.Open(files.Pdf);
        // Counts the bitmaps embedded in the PDF: an SVG printed as vector paths leaves none, a
        // PNG leaves one.
        Assert.Equal(imagesInPdf, pdf.GetPages().Single().GetImages().Count());
    }
}
