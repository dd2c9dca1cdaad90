namespace Tulvo.Game.Online;

/// <summary>
/// What one request to the game server came to: the record read from its reply, or the failure. The raw
/// text is kept for the developer's label only; the log never gets it.
/// </summary>
public sealed record ServerReply<T>(T? Record, ServerFailure? Failure, string Text) where T : class;
