using Tulvo.Platform.Desktop.Notifications;

namespace Tulvo.Platform.Desktop.Tests.Notifications;

public sealed class RecordingDisplay : INotificationDisplay
{
    public List<ScheduledReminder> Shown { get; } = new();

    public void Show(ScheduledReminder reminder) => Shown.Add(reminder);
}
