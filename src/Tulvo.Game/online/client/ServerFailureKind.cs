namespace Tulvo.Game.Online;

/// <summary>Why a request to the game server brought back no usable record.</summary>
public enum ServerFailureKind
{
    /// <summary>No answer: no network, a time-out, a refused connection.</summary>
    Unreachable,

    /// <summary>An answer with an HTTP error status.</summary>
    ErrorStatus,

    /// <summary>A success status, but no reply of the game server: a portal's page, cut or foreign JSON, a reply too large to take.</summary>
    Unreadable,

    /// <summary>A well-formed reply that does not name the player the request was about.</summary>
    NotConfirmed,
}
