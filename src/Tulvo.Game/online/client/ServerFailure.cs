using System.Globalization;
using Tulvo.Platform.Http;

namespace Tulvo.Game.Online;

/// <summary>Why a request to the game server brought back no usable record.</summary>
public enum ServerFailureKind
{
    /// <summary>No answer: no network, a time-out, a refused connection, a reply too large to take.</summary>
    Unreachable,

    /// <summary>An answer with an HTTP error status.</summary>
    ErrorStatus,

    /// <summary>A success status, but not a reply of the game server: a portal's page, a cut or foreign JSON.</summary>
    Unreadable,

    /// <summary>A well-formed reply that does not name the player the request was about.</summary>
    NotConfirmed,
}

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
