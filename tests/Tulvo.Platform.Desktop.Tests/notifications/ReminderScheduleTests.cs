using Tulvo.Platform.Desktop.Notifications;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Notifications;

namespace Tulvo.Platform.Desktop.Tests.Notifications;

public sealed class ReminderScheduleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingDisplay _display = new();
    private DateTime _now = new(2026, 12, 17, 14, 0, 0, DateTimeKind.Utc);

    private readonly ProgramLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private DesktopNotificationScheduler Open() => new(_folder.Path, () => _now, _display);

    private static Notification Reminder(int id, TimeSpan delay) => new(id, "Game Paused", "Please complete the current scenario", delay, "Ticker");

    [Fact]
    public void The_schedule_outlives_the_program_and_due_reminders_are_shown_once()
    {
        Open().Schedule(Reminder(7, TimeSpan.FromMinutes(1)));
        Open().Schedule(Reminder(8, TimeSpan.FromDays(2)));

        _now = _now.AddMinutes(2);
        var reopened = Open();
        reopened.ShowDue();
        reopened.ShowDue();

        Assert.Equal(new[] { 7 }, _display.Shown.Select(r => r.Id));
        Assert.Equal(new[] { 8 }, Open().Pending.Select(r => r.Id));
    }

    [Fact]
    public void Cancel_all_empties_the_schedule_so_nothing_fires_later()
    {
        var scheduler = Open();
        scheduler.Schedule(Reminder(1, TimeSpan.FromSeconds(60)));
        scheduler.Schedule(Reminder(2, TimeSpan.FromDays(2)));

        scheduler.CancelAll();
        _now = _now.AddDays(3);
        var reopened = Open();
        reopened.ShowDue();

        Assert.Empty(reopened.Pending);
        Assert.Empty(_display.Shown);
    }

    [Fact]
    public void The_host_reaches_the_scheduler_it_was_given()
    {
        var host = new HeadlessHost { Notifications = Open() };

        var id = host.Notifications.Schedule(Reminder(42, TimeSpan.FromSeconds(60)));

        Assert.Equal(42, id);
        Assert.Single(Open().Pending);
    }

    [Fact]
    public void A_damaged_schedule_is_set_aside_and_reported()
    {
        File.WriteAllText(Path.Combine(_folder.Path, DesktopNotificationScheduler.FileName), "{ not json");

        var scheduler = Open();

        Assert.Empty(scheduler.Pending);
        Assert.Single(Directory.GetFiles(_folder.Path, "notifications.json.damaged-*"));
        Assert.Contains(_log.Lines, l => l.Contains("damaged"));
    }

    [Fact]
    public void Without_a_notification_service_a_due_reminder_is_logged()
    {
        new FreedesktopDisplay("notify-send-that-is-not-installed").ShowNow(new ScheduledReminder(3, "Last Level", "You only need finish the last level", _now));

        Assert.Contains(_log.Lines, l => l.Contains("Last Level") && l.Contains("no notification service"));
    }
}
