/*
 * Checks that reading the services' files ahead of the host loses neither a saved reminder nor the
 * device's identity. One scheduler writes a reminder to the folder, ServiceFiles reads it back,
 * and DesktopServices takes over that same reading once a host exists. A second reminder, set
 * through the host, then shows whose clock is in use.
 */
using Tulvo.Platform.Desktop.Hosting;
using Tulvo.Platform.Desktop.Identity;
using Tulvo.Platform.Desktop.Notifications;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Identity;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Desktop.Tests.Notifications;

namespace Tulvo.Platform.Desktop.Tests.Hosting;

/// <summary>The services' files are read while the window opens, before there is a host whose clock the reminders keep.</summary>
public sealed class ServiceFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Files_read_ahead_keep_the_schedule_and_the_identity_and_then_tell_time_by_the_hosts_clock()
    {
        var kept = new DateTime(2026, 12, 17, 14, 0, 0, DateTimeKind.Utc);
        new DesktopNotificationScheduler(_folder.Path, () => kept, new RecordingDisplay())
            .Schedule(new Notification(7, "Game Paused", "Please complete the current scenario", TimeSpan.FromDays(2), Kind: "paused"));
        var reading = ServiceFiles.ReadAhead(_folder.Path);
        var files = await reading;
        var host = new HeadlessHost();

        // The identity is shared by the whole process, so the previous one is put back in the
        // finally block, after the services are disposed.
        var identity = DeviceIdentity.Implementation;
        try
        {
            using var services = DesktopServices.Install(host, _folder.Path, null, null, filesReading: reading);
            host.Notifications.Schedule(new Notification(8, "Practice", "Time for practice", TimeSpan.FromHours(1), Kind: "practice"));

            Assert.Same(files.Reminders, services.Reminders);
            // The first reminder keeps its saved due time, two days after 14:00 on 17 December,
            // while the second falls an hour after the host clock's present time.
            Assert.Equal(new[] { (7, kept.AddDays(2)), (8, host.Clock.UtcNow.AddHours(1)) }, services.Reminders.Pending.Select(r => (r.Id, r.DueUtc)));
            Assert.Equal(MachineIdentity.Compute(_folder.Path), DeviceIdentity.Identifier);
        }
        finally
        {
            DeviceIdentity.Implementation = identity;
        }
    }
}
