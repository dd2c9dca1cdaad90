using Tulvo.Platform.Desktop.Hosting;
using Tulvo.Platform.Desktop.Speech;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Speech;

namespace Tulvo.Platform.Desktop.Tests.Speech;

/// <summary>
/// Which engine reads aloud on which system. Wine has no speech voices, so the Windows engine's own
/// path is tried here as a system without its speech API: it must leave read-aloud off, never throw.
/// </summary>
public sealed class SpeechChoiceTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();
    private readonly ILogSink _before = GameLog.Sink;

    public SpeechChoiceTests() => GameLog.Sink = _log;

    public void Dispose()
    {
        GameLog.Sink = _before;
        _folder.Dispose();
    }

    [Theory]
    [InlineData(true, typeof(WindowsSpeechEngine))]
    [InlineData(false, typeof(EspeakSpeechEngine))]
    public void Windows_reads_with_its_own_voices_and_other_systems_with_espeak(bool windows, Type expected)
    {
        using var engine = DesktopServices.SpeechFor(windows, new HeadlessHost(), _folder.Path, audio: null);

        Assert.IsType(expected, engine);
    }

    [Fact]
    public void The_windows_engine_without_its_speech_api_stays_off_and_speaks_nothing()
    {
        var host = new HeadlessHost();
        using var engine = new WindowsSpeechEngine(host.Audio);
        host.Speech.Implementation = engine;
        var completed = new List<string>();

        Assert.False(host.Speech.Initialise());
        Assert.False(host.Speech.Initialise());
        engine.Speak("Read the case", SpeechService.English, "speech_1", completed.Add);
        engine.Pump();

        Assert.Empty(completed);
        Assert.Single(_log.Lines, l => l.Contains("read-aloud is off", StringComparison.Ordinal));
    }
}
