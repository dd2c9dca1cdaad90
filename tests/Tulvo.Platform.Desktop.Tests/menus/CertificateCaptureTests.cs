using SkiaSharp;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Platform.Capture;
using Tulvo.Platform.Desktop.Capture;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;
using static Tulvo.Platform.Desktop.Tests.Pixels;

namespace Tulvo.Platform.Desktop.Tests.Menus;

/// <summary>The certificate page saved as a picture, drawn by the real renderer and written by the real capture.</summary>
public sealed class CertificateCaptureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private FrameRenderer? _renderer;

    public void Dispose()
    {
        _renderer?.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Hindi")]
    public void Saving_the_certificate_writes_the_page_without_its_controls_under_the_universal_time(string language)
    {
        var (host, data) = OpenCertificate(language);

        host.Driver.Press("SaveCertificate");

        var file = Path.Combine(data, "Tulvo Certificate 14_05_09 17 December 2026.png");
        Assert.True(File.Exists(file), string.Join(", ", Directory.GetFiles(data)));
        using var picture = SKBitmap.Decode(file);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        // The save and back buttons stand beside the certificate: neither is in the picture.
        Assert.Equal(0, Count(picture, Area(1710, 48, 180, 72), c => Near(c, new SKColor(0x2A, 0x9D, 0x72))));
        Assert.Equal(0, Count(picture, Area(30, 48, 180, 72), c => Near(c, new SKColor(0x0F, 0x4C, 0x5C))));
        // The name, the date and the place are written on their lines.
        Assert.True(Count(picture, Area(700, 500, 520, 60), IsDark) > 300, "no name on the certificate");
        Assert.True(Count(picture, Area(420, 800, 360, 50), IsDark) > 200, "no date on the certificate");
        Assert.True(Count(picture, Area(1120, 800, 380, 50), IsDark) > 200, "no district and state on the certificate");
        // And the controls come back in the next frame, with where the picture went.
        host.Frame();
        Assert.NotNull(host.Driver.FindButton("SaveCertificate"));
        Assert.NotNull(host.Driver.FindButton("CertificateBack"));
        host.Driver.AssertShowing(language == "Hindi" ? "प्रमाण पत्र इस फ़ोल्डर में सेव हो गया:" : "Certificate saved in this folder:");
        host.Driver.AssertShowing(data);
    }

    [Theory]
    [InlineData("English", "The certificate could not be saved.")]
    [InlineData("Hindi", "प्रमाण पत्र सेव नहीं हो सका।")]
    public void A_certificate_that_cannot_be_written_says_so_on_its_page(string language, string message)
    {
        var (host, data) = OpenCertificate(language);
        // A folder standing where the picture goes refuses it, as a full or read-only disk does.
        Directory.CreateDirectory(Path.Combine(data, "Tulvo Certificate 14_05_09 17 December 2026.png"));

        host.Driver.Press("SaveCertificate");
        host.Frame();

        host.Driver.AssertShowing(message);
        host.Driver.AssertNotShowing(data);
        Assert.NotNull(host.Driver.FindButton("SaveCertificate"));
    }

    [Theory]
    // The longest text the server puts in a QR code, and a short one.
    [InlineData("https://tulvo.example.org/check/8S7H-NB6B-C6P9-HV?n=Sunita+Kumari+Devi+Rao&d=Sawai+Madhopur&s=Rajasthan&t=2026-12-17&g=12345&x=MEUCIQDx4xXhU8y7Vq0H9w1m2n3o4p5q6r7s8t9u0v1w2x3y4z5A6B7C8D9E0F1G2H3I4J5K6L7M8N9O0P1Q2R")]
    [InlineData("https://tulvo.example.org/check/8S7H-NB6B-C6P9-HV")]
    public void The_qr_code_read_from_the_saved_picture_is_the_check_address_with_the_code(string check)
    {
        var (host, data) = OpenCertificate("English", ("8S7H-NB6B-C6P9-HV", check));
        host.Driver.AssertShowing("8S7H-NB6B-C6P9-HV");

        host.Driver.Press("SaveCertificate");

        using var picture = SKBitmap.Decode(Path.Combine(data, "Tulvo Certificate 14_05_09 17 December 2026.png"));
        Assert.Equal(check, ReadQrCode(picture));
    }

    [Fact]
    public void A_certificate_whose_code_is_pending_has_no_qr_code_in_its_picture()
    {
        var (host, data) = OpenCertificate("English");
        host.Driver.AssertShowing(Tulvo.Game.Progression.Certificate.CodePending);

        host.Driver.Press("SaveCertificate");

        using var picture = SKBitmap.Decode(Path.Combine(data, "Tulvo Certificate 14_05_09 17 December 2026.png"));
        Assert.Null(ReadQrCode(picture));
    }

    private static string? ReadQrCode(SKBitmap picture)
    {
        using var pixels = picture.Copy(SKColorType.Bgra8888);
        var source = new ZXing.RGBLuminanceSource(pixels.Bytes, pixels.Width, pixels.Height, ZXing.RGBLuminanceSource.BitmapFormat.BGRA32);
        var reader = new ZXing.BarcodeReaderGeneric { Options = { PossibleFormats = [ZXing.BarcodeFormat.QR_CODE], TryHarder = true } };
        return reader.Decode(source)?.Text;
    }

    // A player whose certificate was issued opens its page; no game server answers here.
    private (HeadlessHost Host, string Data) OpenCertificate(string language, (string Code, string Check)? issued = null)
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
        var capture = new FrameCapture(data);
        ScreenCapture.Implementation = capture;
        host.FrameEnded += () =>
        {
            renderer.Render(host.Scenes);
            capture.WritePending(renderer.Surface);
        };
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
