namespace Tulvo.Game.Session;

/// <summary>A level group completed: the player's phone, the group number and the local time of completion.</summary>
public sealed record LevelCompletion(string? Phone, int CompletedLevel, string CompletionTime);
