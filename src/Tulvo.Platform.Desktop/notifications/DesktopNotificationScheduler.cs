using System.Text.Json;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>
/// Keeps the reminders in a schedule file in the data folder, so they survive the program
/// closing; due ones are shown when checked (every second while running, and at start). A
/// damaged file is set aside and reported, never silently lost.
/// </summary>
public sealed class DesktopNotificationScheduler : INotificationScheduler
{
    public const string FileName = "notifications.json";

    private readonly string _path;
    private readonly Func<DateTime> _utcNow;
    private readonly INotificationDisplay _display;
    private readonly List<ScheduledReminder> _reminders;

    public DesktopNotificationScheduler(string dataFolder, Func<DateTime> utcNow, INotificationDisplay display)
    {
        _path = Path.Combine(dataFolder, FileName);
        _utcNow = utcNow;
        _display = display;
        _reminders = LoadOrSetAside();
    }

    public IReadOnlyList<ScheduledReminder> Pending => _reminders;

    public int Schedule(Notification notification)
    {
        _reminders.Add(new ScheduledReminder(notification.Id, notification.Title, notification.Message, _utcNow() + notification.Delay));
        Save();
        return notification.Id;
    }

    public void CancelAll()
    {
        _reminders.Clear();
        Save();
    }

    /// <summary>Shows every reminder whose time has come and takes it off the schedule.</summary>
    public void ShowDue()
    {
        var now = _utcNow();
        var due = _reminders.Where(r => r.DueUtc <= now).OrderBy(r => r.DueUtc).ToList();
        if (due.Count == 0) return;
        _reminders.RemoveAll(due.Contains);
        Save();
        foreach (var reminder in due) _display.Show(reminder);
    }

    private void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        DurableFile.Replace(_path, _path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(_reminders, ReminderJson.Default.ListScheduledReminder));
    }

    private List<ScheduledReminder> LoadOrSetAside()
    {
        if (!File.Exists(_path)) return new List<ScheduledReminder>();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(_path), ReminderJson.Default.ListScheduledReminder) ?? new List<ScheduledReminder>();
        }
        catch (JsonException e)
        {
            var aside = $"{_path}.damaged-{_utcNow():yyyyMMddHHmmss}";
            File.Move(_path, aside, overwrite: true);
            GameLog.Write($"The reminder schedule {_path} was damaged ({e.Message}); set aside as {aside}");
            return new List<ScheduledReminder>();
        }
    }
}
