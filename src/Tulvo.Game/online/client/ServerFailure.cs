using System.Globalization;
using Tulvo.Platform.Http;

namespace Tulvo.Game.Online;

/// <summary>A failed request as a value: its kind, the HTTP status when there was one, and the transport's error text.</summary>
public sealed record ServerFailure(ServerFailureKind Kind, int Status, string Error)
{
    private const string StatusLinePrefix = "HTTP/1.1 ";

    public static ServerFailure Of(HttpResult failed) =>
        StatusOf(failed.Error) is { } status
            ? new ServerFailure(ServerFailureKind.ErrorStatus, status, failed.Error)
            : new ServerFailure(ServerFailureKind.Unreachable, 0, failed.Error);

    public static readonly ServerFailure Unreadable = new(ServerFailureKind.Unreadable, 0, "the reply is not the game server's");

    public static readonly ServerFailure NotConfirmed = new(ServerFailureKind.NotConfirmed, 0, "the reply names another player");

    /// <summary>The line the log gets: the kind and the transport's own words, never the reply's body.</summary>
    public string Describe() => Error.Length > 0 ? $"{Kind} ({Error})" : Kind.ToString();

    private static int? StatusOf(string error) =>
        error.StartsWith(StatusLinePrefix, StringComparison.Ordinal)
        && error.Length >= StatusLinePrefix.Length + 3
        && int.TryParse(error.AsSpan(StatusLinePrefix.Length, 3), NumberStyles.None, CultureInfo.InvariantCulture, out var status)
            ? status
            : null;
}
