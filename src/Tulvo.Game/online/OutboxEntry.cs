namespace Tulvo.Game.Online;

/// <summary>One upload body waiting in the outbox; the number gives the order in which bodies were queued.</summary>
public sealed record OutboxEntry(long Number, string Body);
