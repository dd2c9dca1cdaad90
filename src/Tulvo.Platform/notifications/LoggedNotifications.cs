using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Notifications;

/// <summary>The reminders of a host with no notification system: each is only written to the host's log.</summary>
public sealed class LoggedNotifications : INotificationScheduler
{
    private readonly Host _host;

    public LoggedNotifications(Host host) => _host = host;

    public int Schedule(Notification notification)
    {
        _host.Log.Write($"Notification {notification.Id} \"{notification.Title}\" in {notification.Delay}");
        return notification.Id;
    }

    public void CancelAll()
    {
    }

    public void Cancel(string kind)
    {
    }
}
