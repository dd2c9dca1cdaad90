using QRCoder;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Progression;

/// <summary>
/// The certificate's QR code: the check page's address at error correction level M, black on white with its quiet
/// zone, drawn as a picture of its own for the page and so for the saved picture.
/// </summary>
public static class CertificateQr
{
    private const int PixelsPerModule = 8;

    public static QRCodeData Code(string text)
    {
        using var generator = new QRCodeGenerator();
        return generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.M);
    }

    public static Sprite Picture(string text)
    {
        using var code = Code(text);
        return new Sprite(NameOf(text)) { Png = new PngByteQRCode(code).GetGraphic(PixelsPerModule) };
    }

    public static string NameOf(string text) => "certificate-qr " + text;
}
