using Tulvo.Platform.Audio;
using Tulvo.Platform.Desktop.Audio;
using Tulvo.Platform.Desktop.Identity;
using Tulvo.Platform.Desktop.Location;
using Tulvo.Platform.Desktop.Notifications;
using Tulvo.Platform.Desktop.Speech;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Identity;
using Tulvo.Platform.Location;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Speech;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Desktop.Hosting;

/// <summary>
/// Installs the desktop's implementations in the host (sound, speech, reminders, position) and the
/// program's device identity, and moves them along once a frame on the main loop.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private const double ReminderCheckSeconds = 1;

    private readonly Host _host;
    private double _nextReminderCheck;

    private DesktopServices(Host host, RaylibAudioOutput? audio, IDesktopSpeechEngine speech, DesktopNotificationScheduler reminders)
    {
        _host = host;
        Audio = audio;
        Speech = speech;
        Reminders = reminders;
        host.FrameEnded += OnFrameEnded;
    }

    public RaylibAudioOutput? Audio { get; }
    public IDesktopSpeechEngine Speech { get; }
    public DesktopNotificationScheduler Reminders { get; }

    /// <summary>Opening the sound device can take a while (probing for one that is not there), so it may be started early.</summary>
    public static Task<RaylibAudioOutput?> OpenAudio() => Task.Run(RaylibAudioOutput.TryOpen);

    /// <param name="audioOpening">the sound device, opened ahead (<see cref="OpenAudio"/>)</param>
    /// <param name="filesReading">the data folder's files, read ahead (<see cref="ServiceFiles.ReadAhead"/>)</param>
    public static DesktopServices Install(Host host, string dataFolder, float? latitude, float? longitude, Task<RaylibAudioOutput?>? audioOpening = null,
        Task<ServiceFiles>? filesReading = null)
    {
        var audio = audioOpening?.GetAwaiter().GetResult();
        host.Audio.Output = audio;
        var speech = SpeechFor(OperatingSystem.IsWindows(), host, dataFolder, audio);
        host.Speech.Implementation = speech;
        var files = filesReading?.GetAwaiter().GetResult() ?? ServiceFiles.Read(dataFolder);
        files.Attach(host);
        var reminders = files.Reminders;
        host.Notifications = reminders;
        reminders.ShowDue();
        Identify(host, files.Identity, latitude, longitude);
        return new DesktopServices(host, audio, speech, reminders);
    }

    /// <summary>
    /// Who and where this device is, as the uploads report it: the identity kept in the data folder and the
    /// configured position. A run with no window (a player script) installs these alone, without sound or reminders.
    /// </summary>
    public static void InstallIdentity(Host host, string dataFolder, float? latitude, float? longitude) =>
        Identify(host, MachineIdentity.Compute(dataFolder), latitude, longitude);

    private static void Identify(Host host, string identity, float? latitude, float? longitude)
    {
        host.Position = new ConfiguredPosition(latitude, longitude);
        DeviceIdentity.Implementation = () => identity;
    }

    /// <summary>Windows' own voices on Windows; elsewhere espeak-ng, played through the sound device when there is one.</summary>
    internal static IDesktopSpeechEngine SpeechFor(bool windows, Host host, string dataFolder, RaylibAudioOutput? audio)
    {
        if (windows) return new WindowsSpeechEngine(host.Audio);
        ISpeechOutput output = audio is null ? new TimedSpeechOutput(() => host.UnscaledTime) : new RaylibSpeechOutput(host.Audio);
        return new EspeakSpeechEngine(Path.Combine(dataFolder, "speech"), output);
    }

    private void OnFrameEnded()
    {
        Speech.Pump();
        if (_host.UnscaledTime < _nextReminderCheck) return;
        _nextReminderCheck = _host.UnscaledTime + ReminderCheckSeconds;
        Reminders.ShowDue();
    }

    public void Dispose()
    {
        _host.FrameEnded -= OnFrameEnded;
        _host.Speech.Shutdown();
        Speech.Dispose();
        _host.Audio.Output = null;
        Audio?.Dispose();
    }
}
