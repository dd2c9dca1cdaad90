using System.Globalization;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Time;

namespace Tulvo.Desktop.Startup;

/// <summary>
/// The log's first line is the first use of the console, the local time zone, date formatting and the version's
/// attribute, milliseconds on the main thread before the window opens. They get ready on the thread pool while
/// the main thread reads the settings.
/// </summary>
internal static class LogWarmer
{
    public static void Start() => _ = Task.Run(() =>
    {
        _ = Console.Out;
        _ = GameClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        _ = AppVersion.LogHeader;
    });
}
