using Tulvo.Platform.Desktop.Identity;
using Tulvo.Platform.Desktop.Notifications;
using Tulvo.Platform.Desktop.Printing;
using Tulvo.Platform.Desktop.Rendering;
using Tulvo.Platform.Desktop.Speech;
using Tulvo.Platform.Desktop.Tests.Notifications;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Printing;

namespace Tulvo.Platform.Desktop.Tests;

/// <summary>
/// The data folder on a failing disk: full (its files lead to /dev/full, which refuses every write),
/// or not a folder at all (a file stands where it should be, so nothing can be made in it).
/// Nothing the program writes there may stop it.
/// </summary>
public sealed class FailingDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ILogSink _previousLog = GameLog.Sink;
    private readonly MemoryLogSink _log = new();
    private readonly RecordingDisplay _display = new();
    private readonly DateTime _now = new(2026, 12, 17, 14, 0, 0, DateTimeKind.Utc);

    public FailingDiskTests() => GameLog.Sink = _log;

    public void Dispose()
    {
        GameLog.Sink = _previousLog;
        _folder.Dispose();
    }

    /// <summary>A data folder whose every write fails in the way named.</summary>
    private string DataFolder(string how)
    {
        switch (how)
        {
            case "full":
                foreach (var name in new[] { DesktopNotificationScheduler.FileName, MachineIdentity.FallbackFileName })
                    File.CreateSymbolicLink(_folder.File(name + ".tmp"), "/dev/full");
                return _folder.Path;
            case "not a folder":
                File.WriteAllText(_folder.File("file"), "");
                return Path.Combine(_folder.File("file"), "tulvo");
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, "no such failing disk");
        }
    }

    [Theory]
    [InlineData("full")]
    [InlineData("not a folder")]
    public void Reminders_are_kept_in_memory_and_shown_when_due(string how)
    {
        var scheduler = new DesktopNotificationScheduler(DataFolder(how), () => _now, _display);
        scheduler.Schedule(new Notification(7, "Game Paused", "Please complete the current scenario", TimeSpan.Zero, "Ticker"));
        scheduler.ShowDue();
        scheduler.CancelAll();

        Assert.Equal(new[] { 7 }, _display.Shown.Select(r => r.Id));
        Assert.Single(_log.Lines, l => l.Contains("cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void A_schedule_file_that_cannot_be_read_starts_an_empty_schedule()
    {
        Directory.CreateDirectory(_folder.File(DesktopNotificationScheduler.FileName));
        var scheduler = new DesktopNotificationScheduler(_folder.Path, () => _now, _display);
        Assert.Empty(scheduler.Pending);
        Assert.Contains(_log.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("not a folder")]
    public void Without_a_machine_id_the_device_still_gets_an_identity(string how)
    {
        var identity = MachineIdentity.Compute(DataFolder(how), _folder.File("no-machine-id"));
        Assert.Equal(64, identity.Length);
        Assert.Contains(_log.Lines, l => l.Contains("cannot be kept", StringComparison.Ordinal));
    }

    // A folder standing where a file goes refuses it as a read-only folder does (root writes past file modes).
    // A card is saved whole or not at all: a PDF without its PNG would sit there under "could not be saved".
    [Theory]
    [InlineData("full", new[] { "card.pdf", "card.png" })]
    [InlineData("read-only", new[] { "card.pdf", "card.png" })]
    [InlineData("read-only", new[] { "card.png" })]
    public void An_action_card_that_cannot_be_written_is_reported_unsaved_and_leaves_no_half_file(string how, string[] refused)
    {
        foreach (var file in refused)
        {
            if (how == "full")
                foreach (var name in new[] { file, file + ".tmp" })
                    File.CreateSymbolicLink(_folder.File(name), "/dev/full");
            else
                Directory.CreateDirectory(_folder.File(file));
        }
        using var renderer = new FrameRenderer(RenderFixture.Content);
        using var printer = new SkiaCardPrinter(_folder.Path, renderer.Text);

        var saved = printer.Write(new PrintedCard("Normal labour", "", [new PrintedStep("Monitor mother and baby", "")], LegacyHindi: false), "card");

        Assert.Null(saved);
        Assert.Single(_log.Lines, l => l.StartsWith("Card card could not be written", StringComparison.Ordinal));
        Assert.False(new FileInfo(_folder.File("card.pdf")) is { Exists: true, LinkTarget: null }, "a PDF was left without its PNG");
    }

    // A half-written file would take the last room on the disk from the player's progress.
    [Fact]
    public void A_capture_that_cannot_be_written_leaves_no_temporary_file()
    {
        File.CreateSymbolicLink(_folder.File("Tulvo Certificate.png.tmp"), "/dev/full");
        using var surface = new FrameSurface(64, 36);
        var capture = new Tulvo.Platform.Desktop.Capture.FrameCapture(_folder.Path);

        capture.CaptureAtEndOfFrame("Tulvo Certificate", _ => { });
        capture.WritePending(surface);

        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        Assert.Single(_log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_aloud_where_no_sound_file_can_be_made_ends_the_utterance_with_a_log_line()
    {
        var output = new Speech.RecordingSpeechOutput(() => 0);
        using var engine = new EspeakSpeechEngine(DataFolder("not a folder"), output);
        var completed = new List<string>();

        engine.Speak("The patient's blood pressure is high.", Tulvo.Platform.Speech.SpeechService.English, "speech_1", completed.Add);
        for (var i = 0; i < 200 && completed.Count == 0; i++)
        {
            engine.Pump();
            Thread.Sleep(10);
        }

        Assert.Equal(new[] { "speech_1" }, completed);
        Assert.Empty(output.Played);
        Assert.Contains(_log.Lines, l => l.StartsWith("Speech speech_1 failed", StringComparison.Ordinal));
    }
}
