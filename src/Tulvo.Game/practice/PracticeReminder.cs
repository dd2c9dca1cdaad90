using System.Globalization;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;

namespace Tulvo.Game.Practice;

/// <summary>
/// Sets the practice reminder for when the next item comes due (at once when one is due already),
/// never sooner than a day after the last one came, and takes it back when there is nothing to practise.
/// </summary>
public static class PracticeReminder
{
    public static readonly TimeSpan LeastGap = TimeSpan.FromDays(1);

    public static void Set(GameSession session, TulvoNotifications reminders)
    {
        var prefs = session.Host.Prefs;
        var now = session.Host.Clock.UtcNow;
        var items = PracticeSchedule.For(session).Items;
        if (items.Count == 0)
        {
            session.Host.Notifications.Cancel(TulvoNotifications.PracticeKind);
            return;
        }
        var at = items.Min(i => i.DueUtc);
        if (at < now) at = now;
        // One still to come is replaced; one that has come keeps the next a day away.
        if (LastSet(prefs.GetString(PrefsKeys.PracticeReminderAt)) is { } last && last <= now && at < last + LeastGap) at = last + LeastGap;
        prefs.SetString(PrefsKeys.PracticeReminderAt, at.ToString("O", CultureInfo.InvariantCulture));
        reminders.PracticeNotification(at - now);
    }

    private static DateTime? LastSet(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at.ToUniversalTime() : null;
}
