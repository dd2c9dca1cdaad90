using System.Globalization;

namespace Tulvo.Game.Practice;

/// <summary>The assessment's own texts in English: the menu pages start with them before their interface cells replace them; the level's summary and verdict stay English.</summary>
public static class AssessmentTexts
{
    public const string Button = "Assessment";
    public const string CodeTitle = "Assessment";
    public const string CodePrompt = "Supervisor: type the 4-digit assessment code.";
    public const string CodePlaceholder = "Code";
    public const string Open = "Open";
    public const string WrongCode = "That is not the code.";
    public const string Locked = "Too many wrong codes. Wait a minute and try again.";
    public const string PickTitle = "Pick the cases to assess";
    public const string Start = "Start the assessment";
    public const string Back = "Back";
    public const string Recorded = "Recorded";
    public const string SummaryTitle = "Assessment summary";
    public const string NextCase = "Next case";
    public const string Finish = "Finish";
    public const string NoWrongChoices = "No wrong choices.";

    public static string Heading(int level, int score, bool won) =>
        string.Format(CultureInfo.InvariantCulture, "Case {0}: {1}, score {2}", level, won ? "completed" : "not completed", score);

    public static string TaskTime(string task, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}:{2:00}", task, (int)seconds / 60, (int)seconds % 60);

    public static string Wrong(string task, string chosen, string? right) =>
        right is { Length: > 0 }
            ? string.Format(CultureInfo.InvariantCulture, "{0}: chose {1}; the right one was {2}", task, chosen, right)
            : string.Format(CultureInfo.InvariantCulture, "{0}: chose {1}", task, chosen);
}
