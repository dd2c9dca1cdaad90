using System.Text.Json;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Storage;

namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>
/// Keeps the reminders in a schedule file in the data folder, so they survive the program
/// closing; due ones are shown when checked (every second while running, and at start). One
/// reminder of a kind is pending at a time, the newest, and of the reminders that came due while
/// the program was closed only the newest of each kind is shown. A damaged file is set aside and
/// reported, never silently lost.
/// </summary>
public sealed class DesktopNotificationScheduler : INotificationScheduler
{
    public const string FileName = "notifications.json";

    private readonly string _path;
    private readonly Func<DateTime> _utcNow;
    private readonly INotificationDisplay _display;
    private readonly List<ScheduledReminder> _reminders;
    private bool _saveFailing;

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
        var reminder = new ScheduledReminder(notification.Id, notification.Title, notification.Message, _utcNow() + notification.Delay,
            notification.Kind.Length > 0 ? notification.Kind : null);
        if (reminder.Kind is { } kind) _reminders.RemoveAll(r => r.Kind == kind);
        _reminders.Add(reminder);
        Save();
        return notification.Id;
    }

    public void CancelAll()
    {
        _reminders.Clear();
        Save();
    }

    public void Cancel(string kind)
    {
        if (_reminders.RemoveAll(r => r.Kind == kind) > 0) Save();
    }

    /// <summary>Shows every reminder whose time has come and takes it off the schedule.</summary>
    public void ShowDue()
    {
        var now = _utcNow();
        var due = _reminders.Where(r => r.DueUtc <= now).ToList();
        if (due.Count == 0) return;
        _reminders.RemoveAll(due.Contains);
        Save();
        var newestOfEachKind = due.GroupBy(r => r.Reason).Select(kind => kind.MaxBy(r => r.DueUtc)!).OrderBy(r => r.DueUtc);
        foreach (var reminder in newestOfEachKind) _display.Show(reminder);
    }

    // A disk that refuses the schedule keeps it in memory for this run; the failure is logged once until a save works again.
    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            DurableFile.Replace(_path, _path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(_reminders, ReminderJson.Default.ListScheduledReminder));
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) GameLog.Write($"The reminder schedule cannot be saved to {_path} ({e.Message}); reminders are kept until the program closes");
            _saveFailing = true;
        }
    }

    private List<ScheduledReminder> LoadOrSetAside()
    {
        if (!File.Exists(_path) && !Directory.Exists(_path)) return new List<ScheduledReminder>();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(_path), ReminderJson.Default.ListScheduledReminder) ?? new List<ScheduledReminder>();
        }
        catch (JsonException e)
        {
            var aside = $"{_path}.damaged-{_utcNow():yyyyMMddHHmmss}";
            try
            {
                File.Move(_path, aside, overwrite: true);
                GameLog.Write($"The reminder schedule {_path} was damaged ({e.Message}); set aside as {aside}");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                GameLog.Write($"The reminder schedule {_path} was damaged ({e.Message}) and cannot be set aside ({moveFailure.Message}); starting with no reminders");
            }
            return new List<ScheduledReminder>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Write($"The reminder schedule {_path} could not be read ({e.Message}); starting with no reminders");
            return new List<ScheduledReminder>();
        }
    }
}
