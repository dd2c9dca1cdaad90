namespace Tulvo.Game.Session;

/// <summary>The player's lifetime statistics as sent after every level end.</summary>
public sealed record StatisticsSummary(
    string? FullName,
    string? Phone,
    int TotalScore,
    int LevelsAttempted,
    int LevelsCompleted,
    int TotalMinutes);
