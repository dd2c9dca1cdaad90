using Tulvo.Platform.Http;

namespace Tulvo.Game.Online;

/// <summary>A failed request as a value: its kind, the HTTP status when there was one, and the transport's error text.</summary>
public sealed record ServerFailure(ServerFailureKind Kind, int Status, string Error)
{
    public static ServerFailure Of(HttpResult failed) => failed.Status switch
    {
        0 => new ServerFailure(ServerFailureKind.Unreachable, 0, failed.Error),
        // A success status that still failed: the reply was refused on the way in (too large to take).
        >= 200 and < 300 => new ServerFailure(ServerFailureKind.Unreadable, failed.Status, failed.Error),
        _ => new ServerFailure(ServerFailureKind.ErrorStatus, failed.Status, failed.Error),
    };

    public static readonly ServerFailure Unreadable = new(ServerFailureKind.Unreadable, 0, "the reply is not the game server's");

    public static readonly ServerFailure NotConfirmed = new(ServerFailureKind.NotConfirmed, 0, "the reply names another player");

    /// <summary>The line the log gets: the kind and the transport's own words, never the reply's body.</summary>
    public string Describe() => Error.Length > 0 ? $"{Kind} ({Error})" : Kind.ToString();
}
