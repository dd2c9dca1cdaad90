using SkiaSharp;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Platform.Desktop.Printing;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Printing;
using Tulvo.Platform.Storage;
using UglyToad.PdfPig;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Menus;

/// <summary>
/// The certificate page saved to print, from a window of a laptop's size or a full-HD one: the certificate drawn
/// afresh by the real renderer at A4 size, written as a PNG and a PDF by the real printer.
/// </summary>
public sealed class CertificateCaptureTests : IDisposable
{
    private const string SavedName = "Tulvo Certificate 14_05_09 17 December 2026";

    private readonly TempFolder _folder = new();

    private FrameRenderer? _renderer;
    private SkiaScenePrinter? _printer;

    public void Dispose()
    {
        _printer?.Dispose();
        _renderer?.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("English", 1366)]
    [InlineData("Hindi", 1366)]
    [InlineData("English", 1920)]
    public void Saving_the_certificate_prints_the_page_at_a4_size_whatever_the_window(string language, int windowWidth)
    {
        var (host, data) = OpenCertificate(language, windowWidth);
        using var page = PictureOnScreen(host);

        host.Driver.Press("SaveCertificate");

        var png = Path.Combine(data, SavedName + ".png");
        Assert.True(File.Exists(png), string.Join(", ", Directory.GetFiles(data)));
        Assert.True(File.Exists(Path.Combine(data, SavedName + ".pdf")), "no PDF beside the PNG");
        using var print = SKBitmap.Decode(png);
        // A4 landscape at 300 dots an inch.
        Assert.Equal((3508, 2480), (print.Width, print.Height));
        // The print is the certificate as the page shows it, only sharper: each of its parts holds as much ink
        // in the print as on the screen.
        var certificate = CertificateOf(host);
        foreach (var part in new[] { certificate.printedArea!, certificate.personName!.Owner, certificate.date!.Owner, certificate.districtNstate!.Owner,
                     certificate.certificateCode!.Owner, certificate.logoImage!.Owner, Named(host, "Heading"), Named(host, "CertificateText") })
        {
            var (onScreen, onPrint) = (Ink(page, Within(page, part, certificate.printedArea!)), Ink(print, Within(print, part, certificate.printedArea!)));
            Assert.True(onPrint > 1, $"{part.Name} is blank in the print");
            Assert.True(Math.Abs(onPrint - onScreen) <= 0.08 * onScreen, $"{part.Name}: {onPrint:0.0} ink in the print, {onScreen:0.0} on the screen");
        }
        // The page says where both files went, and its controls stayed.
        host.Frame();
        Assert.NotNull(host.Driver.FindButton("SaveCertificate"));
        Assert.NotNull(host.Driver.FindButton("CertificateBack"));
        host.Driver.AssertShowing(language == "Hindi" ? "प्रमाण पत्र प्रिंट के लिए पीडीएफ़ और चित्र के रूप में इस फ़ोल्डर में सेव हो गया:" : Certificate.SavedEnglish);
        host.Driver.AssertShowing(data);
    }

    [Theory]
    [InlineData("English", "Dec-17-2026")]
    // The Hindi date has a Devanagari month, which the PDF's text does not give back letter for letter.
    [InlineData("Hindi", "2026")]
    public void The_pdf_is_one_a4_landscape_page_with_the_certificate_as_text(string language, string date)
    {
        var (host, data) = OpenCertificate(language, 1366, ("8S7H-NB6B-C6P9-HV", "https://tulvo.example.org/check/8S7H-NB6B-C6P9-HV"));

        host.Driver.Press("SaveCertificate");

        using var pdf = PdfDocument.Open(Path.Combine(data, SavedName + ".pdf"));
        Assert.Equal(SavedName, pdf.Information.Title);
        var page = Assert.Single(pdf.GetPages());
        // 297 × 210 mm is 841.9 × 595.3 points.
        Assert.Equal(841.9, page.Width, 0.5);
        Assert.Equal(595.3, page.Height, 0.5);
        var text = PdfLetters.Of(page.Text);
        foreach (var written in new[] { "Asha Devi", date, "(Jaipur), Rajasthan", "8S7H-NB6B-C6P9-HV" })
            Assert.Contains(PdfLetters.Of(written), text);
        // The heading in the player's language: in Hindi its shaped letters read back as Devanagari.
        if (language == "Hindi") Assert.Contains(text, c => c is >= '\u0900' and <= '\u097F');
        else Assert.Contains(PdfLetters.Of("Certificate of completion"), text);
        // The save and back buttons and what the page says of the files stand beside the certificate, outside the print.
        foreach (var beside in new[] { "Save", "Back", data })
            Assert.DoesNotContain(PdfLetters.Of(beside), text);
        // The QR code stays a picture of its own modules, kept whole.
        Assert.Single(page.GetImages());
    }

    [Theory]
    [InlineData("English", "The certificate could not be saved.")]
    [InlineData("Hindi", "प्रमाण पत्र सेव नहीं हो सका।")]
    public void A_certificate_that_cannot_be_written_says_so_on_its_page_and_leaves_no_pdf_alone(string language, string message)
    {
        var (host, data) = OpenCertificate(language, 1366);
        // A folder standing where the picture goes refuses it, as a full or read-only disk does.
        Directory.CreateDirectory(Path.Combine(data, SavedName + ".png"));

        host.Driver.Press("SaveCertificate");
        host.Frame();

        host.Driver.AssertShowing(message);
        host.Driver.AssertNotShowing(data);
        Assert.False(File.Exists(Path.Combine(data, SavedName + ".pdf")), "a PDF was left without its picture");
        Assert.NotNull(host.Driver.FindButton("SaveCertificate"));
    }

    [Theory]
    // The longest text the server puts in a QR code, and a short one.
    [InlineData("https://tulvo.example.org/check/8S7H-NB6B-C6P9-HV?n=Sunita+Kumari+Devi+Rao&d=Sawai+Madhopur&s=Rajasthan&t=2026-12-17&g=12345&x=MEUCIQDx4xXhU8y7Vq0H9w1m2n3o4p5q6r7s8t9u0v1w2x3y4z5A6B7C8D9E0F1G2H3I4J5K6L7M8N9O0P1Q2R")]
    [InlineData("https://tulvo.example.org/check/8S7H-NB6B-C6P9-HV")]
    public void The_qr_code_read_from_the_page_and_from_its_print_is_the_check_address_with_the_code(string check)
    {
        var (host, data) = OpenCertificate("English", 1920, ("8S7H-NB6B-C6P9-HV", check));
        host.Driver.AssertShowing("8S7H-NB6B-C6P9-HV");
        using (var page = PictureOnScreen(host)) Assert.Equal(check, ReadQrCode(page));

        host.Driver.Press("SaveCertificate");

        using var print = SKBitmap.Decode(Path.Combine(data, SavedName + ".png"));
        Assert.Equal(check, ReadQrCode(print));
    }

    [Fact]
    public void A_certificate_whose_code_is_pending_has_no_qr_code_in_its_print()
    {
        var (host, data) = OpenCertificate("English", 1366);
        host.Driver.AssertShowing(Certificate.CodePending);

        host.Driver.Press("SaveCertificate");

        using var print = SKBitmap.Decode(Path.Combine(data, SavedName + ".png"));
        Assert.Null(ReadQrCode(print));
    }

    private static Certificate CertificateOf(HeadlessHost host) =>
        host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<Certificate>()).OfType<Certificate>().Single();

    private static Tulvo.Platform.Scene.SceneObject Named(HeadlessHost host, string name) =>
        CertificateOf(host).Owner.SelfAndDescendants().Single(o => o.Name == name);

    // A part's rectangle on the reference canvas.
    private static SKRect CanvasRect(Tulvo.Platform.Scene.SceneObject part)
    {
        var (x, y, width, height) = part.Rect.LocalRect;
        var origin = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(x, y), part.Rect.WorldMatrix);
        return SKRect.Create(origin.X, origin.Y, width, height);
    }

    // Where a part of the certificate lies in a picture of the whole certificate.
    private static SKRectI Within(SKBitmap picture, Tulvo.Platform.Scene.SceneObject part, Tulvo.Platform.Scene.SceneObject whole)
    {
        var (rect, all) = (CanvasRect(part), CanvasRect(whole));
        var scale = picture.Width / all.Width;
        return SKRectI.Round(SKRect.Create((rect.Left - all.Left) * scale, (rect.Top - all.Top) * scale, rect.Width * scale, rect.Height * scale));
    }

    // How dark a part of a picture is on average: what a sharper drawing of the same thing keeps.
    private static double Ink(SKBitmap picture, SKRectI area)
    {
        var total = 0.0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                var c = picture.GetPixel(x, y);
                total += 255 - (0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue);
            }
        return total / Math.Max(1, area.Width * area.Height);
    }

    private static string? ReadQrCode(SKBitmap picture)
    {
        using var pixels = picture.Copy(SKColorType.Bgra8888);
        var source = new ZXing.RGBLuminanceSource(pixels.Bytes, pixels.Width, pixels.Height, ZXing.RGBLuminanceSource.BitmapFormat.BGRA32);
        var reader = new ZXing.BarcodeReaderGeneric { Options = { PossibleFormats = [ZXing.BarcodeFormat.QR_CODE], TryHarder = true } };
        return reader.Decode(source)?.Text;
    }

    // The certificate's own rectangle cut from the frame the window shows.
    private SKBitmap PictureOnScreen(HeadlessHost host)
    {
        host.Frame();
        var area = CanvasRect(CertificateOf(host).printedArea!);
        var scale = _renderer!.Scale;
        var cut = SKRectI.Round(SKRect.Create(area.Left * scale, area.Top * scale, area.Width * scale, area.Height * scale));
        using var frame = _renderer.Surface.CopyBitmap();
        using var picture = new SKBitmap();
        Assert.True(frame.ExtractSubset(picture, cut));
        return picture.Copy();
    }

    // A player whose certificate was issued opens its page in a window of the given width; no game server answers here.
    private (HeadlessHost Host, string Data) OpenCertificate(string language, int windowWidth, (string Code, string Check)? issued = null)
    {
        var data = _folder.File("data");
        Directory.CreateDirectory(data);
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.CertificateDate, "Dec-17-2026");
        store.SetString(PrefsKeys.Language, language);
        // The player last signed in on this device goes on offline.
        store.SetString(PrefsKeys.FullName, "Asha Devi");
        store.SetString(PrefsKeys.PhoneNo, "9876543210");
        store.SetString(PrefsKeys.State, "Rajasthan");
        store.SetString(PrefsKeys.District, "Jaipur");
        if (issued is { } certificate)
        {
            store.SetString(PrefsKeys.CertificateCode, certificate.Code);
            store.SetString(PrefsKeys.CertificateCheck, certificate.Check);
        }
        var host = new HeadlessHost(store);
        host.Spreadsheets = new XlsxSpreadsheetStore(RenderFixture.Content, _folder.File("no-user-content"));
        var renderer = _renderer = new FrameRenderer(RenderFixture.Content);
        // As the window does: a window smaller than the reference canvas draws its own pixels.
        renderer.Resize(windowWidth / Tulvo.Platform.Scene.Canvas.Width);
        ScenePrinter.Implementation = _printer = SkiaScenePrinter.For(renderer, data);
        host.FrameEnded += () => renderer.Render(host.Scenes);
        var game = MenuSceneLayout.Build(host, RenderFixture.Content);
        host.Advance(3.2f);
        host.Driver.Press("DisclaimerAgree");
        Tulvo.Game.Devtools.PlayerScript.Parse("""
            type "SignInPhone" "9876543210"
            press "SignIn"
            wait-server
            press "PlayOffline"
            wait 0.5
            """).Run(host, game, TextWriter.Null);
        host.Driver.Press("Certificate");
        host.Advance(0.5f);
        // 19:35:09 in India is 14:05:09 universal time.
        host.Clock.Now = new DateTime(2026, 12, 17, 19, 35, 9);
        return (host, data);
    }
}
