using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Notifications;

/// <summary>The game's reminders; forwards to the scheduler the running host installed.</summary>
public static class NotificationScheduler
{
    public static INotificationScheduler Implementation { get; set; } = new LoggingScheduler();

    public static int Schedule(Notification notification) => Implementation.Schedule(notification);

    public static void CancelAll() => Implementation.CancelAll();

    public static void Cancel(string kind) => Implementation.Cancel(kind);

    private sealed class LoggingScheduler : INotificationScheduler
    {
        public int Schedule(Notification notification)
        {
            GameLog.Write($"Notification {notification.Id} \"{notification.Title}\" in {notification.Delay}");
            return notification.Id;
        }

        public void CancelAll()
        {
        }

        public void Cancel(string kind)
        {
        }
    }
}
