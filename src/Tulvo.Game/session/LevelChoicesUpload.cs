namespace Tulvo.Game.Session;

/// <summary>One pick as the server counts it: the task's key, the card's id, whether it was right, and the play-clock second.</summary>
public readonly record struct UploadedChoice(string Task, int CardId, bool Right, int Seconds);

/// <summary>
/// The choices of one ended play of a level, for the trainers' dashboard: sent after every end, replays included.
/// <paramref name="EndedAt"/> is the device's time of the end (24-hour), which tells two plays with the same picks apart;
/// <paramref name="CardNames"/> names the picked cards in <paramref name="Language"/>. <paramref name="Mode"/> marks a practice or an
/// assessment (<see cref="PracticeMode"/>, <see cref="AssessmentMode"/>), which the server keeps apart; null for a play of the level.
/// </summary>
public sealed record LevelChoicesUpload(
    string? FullName, string? Phone, int LevelId, LanguageType Language, bool FirstAttempt, LevelEndCause Outcome, int Score,
    IReadOnlyList<UploadedChoice> Choices, IReadOnlyDictionary<int, string> CardNames, string EndedAt, string? Mode = null)
{
    public const string PracticeMode = "practice", AssessmentMode = "assessment";

    /// <summary>The most choices one body carries; a play with more sends its first ones.</summary>
    public const int MaxChoices = 200;

    public const string EndedAtFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The task keys the server knows.</summary>
    public const string Investigation = "investigation", Diagnosis = "diagnosis", Management = "management", Plan = "plan";
}
