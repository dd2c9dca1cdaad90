using System.Diagnostics;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Desktop.Notifications;

/// <summary>
/// Shows reminders through the desktop's notification service (notify-send, freedesktop
/// notifications). Where it is missing or fails, the reminder is logged instead.
/// </summary>
public sealed class FreedesktopDisplay : INotificationDisplay
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly string _executable;

    public FreedesktopDisplay(string executable = "notify-send") => _executable = executable;

    /// <summary>Shows the reminder on the thread pool, so the game never waits for the notification service.</summary>
    public void Show(ScheduledReminder reminder) => _ = Task.Run(() => ShowNow(reminder));

    /// <summary>Shows the reminder and returns once the notification service has answered or been given up.</summary>
    public void ShowNow(ScheduledReminder reminder)
    {
        var line = $"Reminder {reminder.Id}: {reminder.Title} - {reminder.Message}";
        try
        {
            using var process = Process.Start(new ProcessStartInfo(_executable)
            {
                ArgumentList = { "--app-name=Tulvo", "--", reminder.Title, reminder.Message },
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) throw new InvalidOperationException("did not start");
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                process.Kill();
                throw new InvalidOperationException("did not answer");
            }
            if (process.ExitCode != 0) throw new InvalidOperationException(errors.Result.Trim());
            GameLog.Write(line + " (shown)");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            GameLog.Write($"{line} (no notification service: {e.Message})");
        }
    }
}
