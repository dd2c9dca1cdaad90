namespace Tulvo.Server.Protocol.Bodies;

/// <summary>A request body the server refuses; the message is the reason sent back with 400. It never quotes a value.</summary>
public sealed class BadBodyException(string reason) : Exception(reason);
