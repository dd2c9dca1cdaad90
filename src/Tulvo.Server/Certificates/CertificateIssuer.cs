using System.Globalization;
using System.Text.Json;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Certificates;

/// <summary>
/// Issues a player's certificate when the last level group's completion is stored, and writes the keys a reply
/// carries it in: "certificate_code", and "certificate_check", the QR code's text, when the server has a public address.
/// </summary>
public sealed class CertificateIssuer(IGameStore store, CertificateSigner? signer, string? publicAddress)
{
    public const int CertificateGroup = 5;

    public CertificateSigner? Signer => signer;

    /// <summary>The player's certificate, issued now if this completes the last group; null for any other group or an unknown phone.</summary>
    public Task<IssuedCertificate?> IssueAsync(GroupCompletion completion, CancellationToken cancel) =>
        completion.Group == CertificateGroup
            ? store.IssueCertificateAsync(completion.Phone, DateOf(completion.CompletedAt), CertificateCode.NewId(), cancel)
            : Task.FromResult<IssuedCertificate?>(null);

    /// <summary>The certificate of a player whose last group was completed before certificates were issued, issued now.</summary>
    public async Task<IssuedCertificate?> CatchUpAsync(PlayerProgress progress, CancellationToken cancel) =>
        progress.Certificate ?? (progress.Groups.LastOrDefault(g => g.Group == CertificateGroup) is { } last ? await IssueAsync(last, cancel) : null);

    public void WriteKeys(Utf8JsonWriter writer, IssuedCertificate? certificate)
    {
        if (certificate is null) return;
        writer.WriteString("certificate_code", certificate.Code);
        if (CheckText(certificate) is { } check) writer.WriteString("certificate_check", check);
    }

    public string? CheckText(IssuedCertificate certificate)
    {
        if (publicAddress is not { Length: > 0 } address) return null;
        var fields = SignedFields.Of(certificate);
        return signer is null ? CheckLink.PageOf(address, fields.Code) : CheckLink.Of(address, fields, signer.Sign(fields));
    }

    // The game stamps a completion "yyyy-MM-dd hh:mm:ss" on the device's clock; the certificate keeps the day.
    private static string DateOf(string completedAt) =>
        completedAt.Length >= 10 && DateOnly.TryParseExact(completedAt[..10], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : DateTimeOffset.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
