using Tulvo.Platform.Notifications;

namespace Tulvo.Game.Tests.Support;

/// <summary>A phone's notification service, which cannot run here: keeps what is scheduled until it is cancelled.</summary>
public sealed class RecordingScheduler : INotificationScheduler
{
    public List<Notification> Pending { get; } = new();
    public int Cancellations { get; private set; }

    public int Schedule(Notification notification)
    {
        Pending.Add(notification);
        return notification.Id;
    }

    public void Cancel(string kind) => Pending.RemoveAll(n => n.Kind == kind);

    public void CancelAll()
    {
        Pending.Clear();
        Cancellations++;
    }
}
