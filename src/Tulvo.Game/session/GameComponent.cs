using Tulvo.Platform.Scene;

namespace Tulvo.Game.Session;

/// <summary>A component of the game: it reads and writes the session of its own host.</summary>
public abstract class GameComponent : Component
{
    /// <summary>The session of the host this component lives in.</summary>
    public GameSession Session => Host.Session;
}
