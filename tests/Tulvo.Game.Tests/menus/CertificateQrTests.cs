using System.Security.Cryptography;
using Tulvo.Game.Progression;
using Tulvo.Server.Certificates;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The QR code of the check address the server sends stays small enough for a phone to read from a screen.</summary>
public sealed class CertificateQrTests
{
    [Theory]
    [InlineData("Asha Devi", "Jaipur", "Rajasthan", true)]
    [InlineData("Sunita Kumari Devi", "Sawai Madhopur", "Rajasthan", true)]
    [InlineData("आशा देवी", "जयपुर", "राजस्थान", false)]
    [InlineData("A name as long as the registration form takes it, which is one hundred characters long at the most...", "Sawai Madhopur", "Rajasthan", false)]
    public void Every_check_address_makes_a_qr_code_of_version_10_or_less_at_level_m(string name, string district, string state, bool carriesProof)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var fields = new SignedFields(CertificateCode.Format(CertificateCode.NewId()), name, district, state, "2026-12-17", [1, 2, 3, 4, 5]);
        var text = CheckLink.Of("https://tulvo.example.org", fields, new CertificateSigner(key).Sign(fields));

        // Too long for the proof, the address carries the code alone.
        Assert.Equal(carriesProof, text.Contains("&x=", StringComparison.Ordinal));
        Assert.StartsWith("https://tulvo.example.org/check/" + fields.Code, text);
        using var code = CertificateQr.Code(text);
        Assert.InRange(code.Version, 1, 10);
    }
}
