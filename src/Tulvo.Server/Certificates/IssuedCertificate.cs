namespace Tulvo.Server.Certificates;

/// <summary>
/// A certificate as issued: who earned it and where, the date the last group was completed (yyyy-MM-dd), the groups
/// the player had completed, and when and why it was withdrawn, if it was. Nothing else about the worker is kept with it.
/// </summary>
public sealed record IssuedCertificate(
    ulong Id, string FullName, string District, string State, string CompletedOn, IReadOnlyList<int> Groups,
    DateTimeOffset? RevokedAt = null, string? RevokeReason = null)
{
    public string Code => CertificateCode.Format(Id);

    public bool Revoked => RevokedAt is not null;
}
