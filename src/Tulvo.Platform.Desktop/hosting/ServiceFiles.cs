using Tulvo.Platform.Desktop.Identity;
using Tulvo.Platform.Desktop.Notifications;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Desktop.Hosting;

/// <summary>
/// What the desktop services read from the data folder: the reminders' schedule and the device identity. Read on
/// the thread pool while the window opens, since their first reading (a JSON reader, SHA-256) costs the main thread
/// milliseconds before the first frame; <see cref="DesktopServices.Install"/> then puts them in the host.
/// </summary>
public sealed class ServiceFiles
{
    private Host? _host;

    private ServiceFiles(string dataFolder)
    {
        // Until the host is there, its clock is the one it starts with.
        Reminders = new DesktopNotificationScheduler(dataFolder, () => _host?.Clock.UtcNow ?? GameClock.System.UtcNow, new FreedesktopDisplay());
        Identity = MachineIdentity.Compute(dataFolder);
    }

    public DesktopNotificationScheduler Reminders { get; }

    public string Identity { get; }

    public static ServiceFiles Read(string dataFolder) => new(dataFolder);

    public static Task<ServiceFiles> ReadAhead(string dataFolder) => Task.Run(() => Read(dataFolder));

    /// <summary>From now on the reminders tell the time by the host's clock.</summary>
    internal void Attach(Host host) => _host = host;
}
