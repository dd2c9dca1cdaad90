using System.Globalization;
using Tulvo.Game.Session;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Screens;

/// <summary>
/// A date as the player reads it: in English "Dec-17-2026", in Hindi "17 दिसंबर 2026" (day, month, year, as a
/// Hindi reader writes it), the month named by the interface cells. Unicode, for the interface's own faces.
/// </summary>
public static class ShownDate
{
    // The forms a date is kept in: the device's own, and the game server's completion time (12- or 24-hour clock).
    private static readonly string[] StoredForms = ["MMM-dd-yyyy", "yyyy-MM-dd hh:mm:ss", "yyyy-MM-dd HH:mm:ss", "yyyy-MM-dd"];

    /// <summary>A kept date in the player's language; a text that is no date in a known form is shown as it stands.</summary>
    public static string Of(GameSession session, string stored) =>
        DateTime.TryParseExact(stored.Trim(), StoredForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? Of(session, date) : stored;

    public static string Of(GameSession session, DateTime date)
    {
        var english = CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedMonthName(date.Month);
        var month = InterfaceCellText.Plain(session, Ui.MonthNames[date.Month - 1], english);
        return session.Language == LanguageType.Hindi
            ? string.Create(CultureInfo.InvariantCulture, $"{date.Day} {month} {date.Year}")
            : string.Create(CultureInfo.InvariantCulture, $"{month}-{date.Day:00}-{date.Year}");
    }
}
