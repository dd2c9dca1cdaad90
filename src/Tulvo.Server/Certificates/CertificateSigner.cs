using System.Security.Cryptography;
using System.Text;

namespace Tulvo.Server.Certificates;

/// <summary>
/// Signs a certificate's fields with the server's ECDSA P-256 key (SHA-256, the signature as r and s of 32 bytes
/// each), so that the QR code proves them without the database. What is signed is the text
/// "tulvo-certificate-1", then the code, name, district, state, date and the groups joined by commas, each on a line
/// of its own, in UTF-8; a program that holds the public key checks the same text.
/// </summary>
public sealed class CertificateSigner(ECDsa key)
{
    public const string Version = "tulvo-certificate-1";

    /// <summary>The public key as PEM (SubjectPublicKeyInfo), as served to anyone who checks.</summary>
    public string PublicKeyPem { get; } = key.ExportSubjectPublicKeyInfoPem();

    public static byte[] SignedText(SignedFields fields) => Encoding.UTF8.GetBytes(string.Join('\n',
        Version, fields.Code, fields.FullName, fields.District, fields.State, fields.CompletedOn, string.Join(',', fields.Groups)));

    public byte[] Sign(SignedFields fields) => key.SignData(SignedText(fields), HashAlgorithmName.SHA256);

    public bool Verifies(SignedFields fields, byte[] signature) =>
        signature.Length == 64 && key.VerifyData(SignedText(fields), signature, HashAlgorithmName.SHA256);
}

/// <summary>The fields a certificate's signature covers.</summary>
public sealed record SignedFields(string Code, string FullName, string District, string State, string CompletedOn, IReadOnlyList<int> Groups)
{
    public static SignedFields Of(IssuedCertificate c) => new(c.Code, c.FullName, c.District, c.State, c.CompletedOn, c.Groups);

    public bool SameAs(SignedFields other) =>
        (Code, FullName, District, State, CompletedOn) == (other.Code, other.FullName, other.District, other.State, other.CompletedOn) &&
        Groups.SequenceEqual(other.Groups);
}
