namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>Shows a due reminder to the user.</summary>
public interface INotificationDisplay
{
    void Show(ScheduledReminder reminder);
}
