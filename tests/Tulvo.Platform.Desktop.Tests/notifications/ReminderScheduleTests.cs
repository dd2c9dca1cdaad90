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
    public void A_reminder_of_a_kind_takes_the_place_of_the_pending_one_and_a_kind_is_cancelled_alone()
    {
        var scheduler = Open();
        scheduler.Schedule(Reminder(1, TimeSpan.FromMinutes(1)) with { Kind = "pause" });
        scheduler.Schedule(Reminder(2, TimeSpan.FromMinutes(1)) with { Kind = "pause" });
        scheduler.Schedule(new Notification(3, "Last Level", "Only the last level is left", TimeSpan.FromSeconds(60), Kind: "last-level"));
        Assert.Equal(new[] { 2, 3 }, Open().Pending.Select(r => r.Id));

        scheduler.Cancel("pause");
        scheduler.Cancel("two-days");
        _now = _now.AddMinutes(5);
        var reopened = Open();
        reopened.ShowDue();

        Assert.Equal(new[] { 3 }, _display.Shown.Select(r => r.Id));
        Assert.Empty(reopened.Pending);
    }

    [Fact]
    public void Of_the_reminders_that_came_due_while_the_program_was_closed_only_the_newest_of_each_kind_is_shown()
    {
        // a schedule as the program wrote it before reminders had kinds: the same reminder again and again
        var file = Path.Combine(_folder.Path, DesktopNotificationScheduler.FileName);
        File.WriteAllText(file, $$"""
            [
              {"Id": 1, "Title": "Last Level", "Message": "m", "DueUtc": "{{Due(-50)}}"},
              {"Id": 2, "Title": "Game Paused", "Message": "m", "DueUtc": "{{Due(-40)}}"},
              {"Id": 3, "Title": "Last Level", "Message": "m", "DueUtc": "{{Due(-30)}}"},
              {"Id": 4, "Title": "Game Paused", "Message": "m", "DueUtc": "{{Due(-20)}}"},
              {"Id": 5, "Title": "Last Level", "Message": "m", "DueUtc": "{{Due(-10)}}"},
              {"Id": 6, "Title": "Not Played for two days", "Message": "m", "DueUtc": "{{Due(10)}}"}
            ]
            """);

        var scheduler = Open();
        scheduler.ShowDue();

        Assert.Equal(new[] { 4, 5 }, _display.Shown.Select(r => r.Id));
        Assert.Equal(new[] { 6 }, Open().Pending.Select(r => r.Id));
    }

    private string Due(int minutesFromNow) => _now.AddMinutes(minutesFromNow).ToString("O", System.Globalization.CultureInfo.InvariantCulture);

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
