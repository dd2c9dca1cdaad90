using Tulvo.Game.Debrief;

namespace Tulvo.Game.Practice;

/// <summary>
/// The result of a practice or an assessment, ready to be sent beside a level's choices: its mode
/// ("practice" or "assessment"), the level, the language, the task practised (none for an
/// assessment), whether it was got right, and the choices made.
/// </summary>
public sealed record PlayResult(string Mode, int Level, string Language, PracticeTask? Task, bool Right, IReadOnlyList<ChoiceRecord> Choices, DateTime EndedUtc)
{
    public const string PracticeMode = Session.LevelChoicesUpload.PracticeMode;
    public const string AssessmentMode = Session.LevelChoicesUpload.AssessmentMode;
}
