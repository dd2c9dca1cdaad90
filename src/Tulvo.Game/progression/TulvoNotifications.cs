using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Time;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Progression;

/// <summary>
/// The reminders that bring the player back: a minute after a pause, two days after leaving, a
/// minute after a level group is complete. Each says something true only for a while, so a
/// reminder is taken back when its reason is gone: the pause one when the game goes on, the
/// last-level one once the whole course is finished. Every start of the game cancels them all.
/// </summary>
public sealed class TulvoNotifications : Component, IReminderSchedule
{
    public const string TickerText = "Ticker";
    public const string SmallIcon = "heart";
    public const string LargeIcon = "app_icon";

    public const string PausedKind = "game-paused";
    public const string TwoDaysKind = "two-days";
    public const string LastLevelKind = "last-level";
    public const string PracticeKind = "practice-due";
    public const string PracticeTitle = "Practice";
    public const string PracticeMessage = "A case you found hard is ready to practise again";

    public void GamePausedNotification()
    {
        Host.Log.Write("Pause game notification triggerd");
        SendInLanguage(PausedKind, (Ui.PausedReminderTitle, "Game Paused"),
            (Ui.PausedReminderMessage, "Please complete the current scenario"), TimeSpan.FromMinutes(1));
    }

    /// <summary>The paused game goes on: there is nothing left to come back to.</summary>
    public void GameResumedNotification()
    {
        Host.Log.Write("Pause game notification cancelled: the game goes on");
        Host.Notifications.Cancel(PausedKind);
    }

    public void TwoDaysNotification()
    {
        Host.Log.Write("Two days notification triggerd");
        SendInLanguage(TwoDaysKind, (Ui.TwoDaysReminderTitle, "Not Played for two days"),
            (Ui.TwoDaysReminderMessage, "We haven't seen you for two days"), TimeSpan.FromDays(2));
    }

    /// <summary>Once a group is complete only the last group is left, until it is complete too and nothing is.</summary>
    public void LastLevelNotification()
    {
        if (CourseFinished)
        {
            Host.Log.Write("Last level notification cancelled: the course is finished");
            Host.Notifications.Cancel(LastLevelKind);
            return;
        }
        Host.Log.Write("Last level notification triggerd");
        SendInLanguage(LastLevelKind, (Ui.LastLevelReminderTitle, "Last Level"),
            (Ui.LastLevelReminderMessage, "You only need finish the last level to complete the game"), TimeSpan.FromSeconds(60));
    }

    private bool CourseFinished => LevelGroups.Levels[^1].All(level => Host.Prefs.HasKey(PrefsKeys.ClearedLevel(level)));

    /// <summary>
    /// Practice is due (or comes due after the delay); the one set before is taken back, so there is one at a time.
    /// </summary>
    public void PracticeNotification(TimeSpan delay)
    {
        Host.Log.Write("Practice notification triggerd");
        Host.Notifications.Cancel(PracticeKind);
        SendInLanguage(PracticeKind, (Ui.PracticeButton, PracticeTitle), (Ui.PracticeReminderMessage, PracticeMessage), delay);
    }

    public void CancelAll() => Host.Notifications.CancelAll();

    void IReminderSchedule.CancelAllReminders() => CancelAll();

    /// <summary>
    /// Every reminder speaks the player's language, as Unicode: the desktop draws it in its own fonts.
    /// Each text is its interface cell, or the English where the document has none.
    /// </summary>
    private void SendInLanguage(string kind, (string Cell, string English) title, (string Cell, string English) message, TimeSpan delay)
    {
        var session = Host.Session;
        Host.Notifications.Schedule(new Notification(Host.Random.Range(0, int.MaxValue),
            InterfaceCellText.Plain(session, title.Cell, title.English), InterfaceCellText.Plain(session, message.Cell, message.English),
            delay, TickerText, SmallIcon: SmallIcon, LargeIcon: LargeIcon, Kind: kind));
    }
}
