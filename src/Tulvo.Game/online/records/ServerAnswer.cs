namespace Tulvo.Game.Online;

/// <summary>
/// Any answer of the game server, which is always one JSON object; none of its fields is read. A page that a
/// captive portal or a proxy puts in its place is not one.
/// </summary>
public sealed class ServerAnswer
{
}
