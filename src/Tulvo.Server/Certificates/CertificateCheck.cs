using Tulvo.Server.Storage;

namespace Tulvo.Server.Certificates;

/// <summary>
/// Works out what a code says: a mistyped code is told before any lookup; a QR code's signature, when it carries one,
/// must hold before anything is shown; then the register answers, or, when it cannot be reached, the signature alone.
/// </summary>
public sealed class CertificateCheck(IGameStore store, CertificateSigner? signer)
{
    public async Task<CheckResult> RunAsync(string typed, IQueryCollection query, CancellationToken cancel)
    {
        switch (CertificateCode.Read(typed, out var id))
        {
            case CodeReading.NotACode: return new CheckResult(CheckStatus.NotACode, typed);
            case CodeReading.Mistyped: return new CheckResult(CheckStatus.Mistyped, typed);
        }
        var code = CertificateCode.Format(id);
        // A server that cannot sign cannot check a proof either; the database answers alone.
        var proof = signer is null ? null : CheckLink.ProofIn(code, query);
        if (proof is { } given && !signer!.Verifies(given.Fields, given.Signature))
            return new CheckResult(CheckStatus.SignatureInvalid, code, SignatureHeld: false);
        bool? held = proof is null ? null : true;

        IssuedCertificate? found;
        try
        {
            found = await store.FindCertificateAsync(id, cancel);
        }
        catch (Exception e) when (store.IsOutage(e))
        {
            return proof is { } offline
                ? new CheckResult(CheckStatus.SignatureValid, code, offline.Fields, SignatureHeld: true)
                : new CheckResult(CheckStatus.Unavailable, code);
        }
        if (found is null) return new CheckResult(CheckStatus.Unknown, code, SignatureHeld: held);
        return new CheckResult(found.Revoked ? CheckStatus.Revoked : CheckStatus.Valid, code, SignedFields.Of(found), found.RevokedAt, held);
    }
}
