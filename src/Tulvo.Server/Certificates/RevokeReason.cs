namespace Tulvo.Server.Certificates;

/// <summary>Why a certificate is withdrawn, as an administrator gives it on the command line or on the worker's page.</summary>
public static class RevokeReason
{
    public const int MaxLength = 500;

    /// <summary>The reason as kept (trimmed), or null when nothing is left of it or it is longer than <see cref="MaxLength"/>.</summary>
    public static string? Read(string? text) => text?.Trim() is { Length: > 0 and <= MaxLength } reason ? reason : null;
}
