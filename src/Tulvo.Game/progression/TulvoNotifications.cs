using Tulvo.Game.Session;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Time;

namespace Tulvo.Game.Progression;

/// <summary>
/// The reminders that bring the player back: a minute after a pause, two days after leaving, a
/// minute after a level group is complete. Every start of the game cancels them all.
/// </summary>
public sealed class TulvoNotifications : Component, IReminderSchedule
{
    public const string TickerText = "Ticker";
    public const string SmallIcon = "heart";
    public const string LargeIcon = "app_icon";

    public void GamePausedNotification()
    {
        Host.Log.Write("Pause game notification triggerd");
        Send("Game Paused", "Please complete the current scenario", TimeSpan.FromMinutes(1));
    }

    public void TwoDaysNotification()
    {
        Host.Log.Write("Two days notification triggerd");
        Send("Not Played for two days", "We haven't seen you for two days", TimeSpan.FromDays(2));
    }

    public void LastLevelNotification()
    {
        Host.Log.Write("Last level notification triggerd");
        Send("Last Level", "You only need finish the last level to complete the game", TimeSpan.FromSeconds(60));
    }

    public void CancelAll() => Host.Notifications.CancelAll();

    void IReminderSchedule.CancelAllReminders() => CancelAll();

    private void Send(string title, string message, TimeSpan delay) =>
        Host.Notifications.Schedule(new Notification(Host.Random.Range(0, int.MaxValue), title, message, delay, TickerText,
            SmallIcon: SmallIcon, LargeIcon: LargeIcon));
}
