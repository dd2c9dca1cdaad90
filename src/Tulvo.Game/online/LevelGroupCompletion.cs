namespace Tulvo.Game.Online;

/// <summary>A level group completed on this device: its number and the local time, as a completion stamp.</summary>
public sealed record LevelGroupCompletion(string? Phone, int Group, string CompletedAt);
