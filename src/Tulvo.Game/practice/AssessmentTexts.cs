using System.Globalization;
using System.Text.RegularExpressions;

namespace Tulvo.Game.Practice;

/// <summary>
/// The assessment's own texts in English: the pages and the summary start with them before their interface cells
/// replace them, and they stand where a document has no such cell. {0}, {1} and {2} are filled in.
/// </summary>
public static partial class AssessmentTexts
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
    public const string CaseCompleted = "Case {0}: completed, score {1}";
    public const string CaseNotCompleted = "Case {0}: not completed, score {1}";
    public const string TaskTime = "{0}: {1}";
    public const string WrongWithRight = "{0}: chose {1}; the right one was {2}";
    public const string Wrong = "{0}: chose {1}";

    /// <summary>Minutes and seconds, "2:05".</summary>
    public static string MinutesAndSeconds(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)seconds / 60, (int)seconds % 60);

    // One pass, not Format: a card's name may hold braces, and a template a trainer typed may lack a slot or misspell one.
    public static string Filled(string template, params string[] values) =>
        Slot().Replace(template, m => m.Groups[1].Value[0] - '0' is var i && i < values.Length ? values[i] : m.Value);

    [GeneratedRegex(@"\{([0-9])\}")]
    private static partial Regex Slot();
}
