namespace Tulvo.Platform.Notifications;

/// <summary>Shows reminders after their delay, even when the game has been closed meanwhile.</summary>
public interface INotificationScheduler
{
    /// <summary>Adds the reminder to the schedule and returns its id.</summary>
    int Schedule(Notification notification);

    /// <summary>Empties the schedule: nothing scheduled so far will be shown.</summary>
    void CancelAll();

    /// <summary>Takes the reminders of one kind off the schedule; the others stay.</summary>
    void Cancel(string kind);
}
