using System.Globalization;

namespace Tulvo.Game.Practice;

/// <summary>The practice screens' own texts, fixed English in both languages as the account pages are; the list's items are named from the interface worksheet.</summary>
public static class PracticeTexts
{
    public const string Title = "Practice";
    public const string Intro = "The steps you found hard come back after 1, 3, 7 and 21 days. A wrong answer starts the step again.";
    public const string Back = "Back";
    public const string EndTitle = "Practice done";
    public const string BackToMenu = "Back to the menu";
    public const string Wrong = "Not yet. This step comes back tomorrow, to practise again.";

    public static string Right(int days) => string.Format(CultureInfo.InvariantCulture, "Well done. This step comes back in {0} days.", days);

    public static string Button(int due) => string.Format(CultureInfo.InvariantCulture, "Practice ({0})", due);
}
