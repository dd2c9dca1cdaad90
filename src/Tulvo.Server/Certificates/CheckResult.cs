namespace Tulvo.Server.Certificates;

/// <summary>What a check found out about a code.</summary>
public enum CheckStatus
{
    /// <summary>In the register and not revoked.</summary>
    Valid,
    /// <summary>In the register, withdrawn.</summary>
    Revoked,
    /// <summary>A well-formed code the register does not hold.</summary>
    Unknown,
    /// <summary>The check character does not match: looked up nowhere.</summary>
    Mistyped,
    /// <summary>Not the shape of a code at all.</summary>
    NotACode,
    /// <summary>The QR code's fields do not match their signature: changed, or never issued here.</summary>
    SignatureInvalid,
    /// <summary>The register cannot be reached, but the QR code's fields carry a valid signature.</summary>
    SignatureValid,
    /// <summary>The register cannot be reached and nothing else proves the code.</summary>
    Unavailable,
}

/// <summary>
/// A check's answer: its status, the code as typed (or as written when it reads), the certificate's fields where they
/// are known (from the register, or from a signature that proved them), and whether a signature came along and held.
/// </summary>
public sealed record CheckResult(CheckStatus Status, string Code, SignedFields? Fields = null, DateTimeOffset? RevokedAt = null, bool? SignatureHeld = null)
{
    public int HttpStatus => Status switch
    {
        CheckStatus.Valid or CheckStatus.Revoked or CheckStatus.SignatureValid => StatusCodes.Status200OK,
        CheckStatus.Unknown => StatusCodes.Status404NotFound,
        CheckStatus.Unavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status400BadRequest,
    };

    /// <summary>The status as the JSON answer names it.</summary>
    public string Name => Status switch
    {
        CheckStatus.Valid => "valid",
        CheckStatus.Revoked => "revoked",
        CheckStatus.Unknown => "unknown",
        CheckStatus.Mistyped => "mistyped",
        CheckStatus.NotACode => "not_a_code",
        CheckStatus.SignatureInvalid => "signature_invalid",
        CheckStatus.SignatureValid => "signature_valid",
        _ => "unavailable",
    };
}
