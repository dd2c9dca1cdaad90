/*
 * Runs the espeak-ng engine behind the host's speech service, with a recording output in place of
 * a sound device. Speak leads to a WAV file, the output notes it as played, and the completion
 * callback adds the request's id to a list. The engine is pumped at the end of each host frame, so
 * a test must keep running frames for speech to advance. Most cases need espeak-ng installed.
 */
using System.Text;
using Tulvo.Platform.Desktop.Speech;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Speech;

namespace Tulvo.Platform.Desktop.Tests.Speech;

public sealed class EspeakSpeechTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new();
    private readonly RecordingSpeechOutput _output;
    private readonly EspeakSpeechEngine _engine;
    private readonly List<string> _completed = new();

    public EspeakSpeechTests()
    {
        // The output reads the host's clock, so playback lasts in simulated time and ends as
        // frames advance it.
        _output = new RecordingSpeechOutput(() => _host.UnscaledTime);
        _engine = new EspeakSpeechEngine(_folder.Path, _output);
        _host.FrameEnded += _engine.Pump;
        _host.Speech.Implementation = _engine;
    }

    public void Dispose()
    {
        // The service is shut down before its engine is disposed, and the folder goes last because
        // the engine writes its files there.
        _host.Speech.Shutdown();
        _engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Moves two clocks: each pass adds 0.05 s of host time and sleeps 5 ms of real time, giving
    /// the speech program a chance to work. The default 20 s is about 400 passes. Running out of
    /// time is silent, so callers must assert the outcome themselves.
    /// </summary>
    private void RunUntil(Func<bool> done, float seconds = 20)
    {
        var until = _host.UnscaledTime + seconds;
        while (!done() && _host.UnscaledTime < until)
        {
            _host.Frame(0.05f);
            Thread.Sleep(5);
        }
    }

    [Theory]
    [InlineData(SpeechService.English, "The patient's blood pressure is high.")]
    [InlineData(SpeechService.Hindi, "मेरा नाम नेहल है।")]
    public void Speaking_writes_a_wav_plays_it_and_calls_back_with_the_id_when_playback_ends(string locale, string text)
    {
        Assert.True(_host.Speech.Initialise(), "espeak-ng is not installed: scripts/install-deps.sh installs it");

        _host.Speech.Speak(text, "speech_1", _completed.Add, locale);
        RunUntil(() => _output.Played.Count > 0);

        var played = Assert.Single(_output.Played);
        // A WAV file opens with these four letters, so the output was given real audio and not an
        // empty file.
        Assert.Equal("RIFF", Encoding.ASCII.GetString(played.Head, 0, 4));
        Assert.True(played.Seconds > 0.5, $"{played.Seconds} s of speech");
        // The callback must wait for the end of playback, so nothing may have arrived when playing
        // has just begun.
        Assert.Empty(_completed);

        RunUntil(() => _completed.Count > 0);
        Assert.Equal(new[] { "speech_1" }, _completed);
        Assert.False(File.Exists(played.Path), "the utterance file was left behind");
    }

    [Fact]
    public void A_new_request_replaces_the_one_being_spoken()
    {
        Assert.True(_host.Speech.Initialise());

        _host.Speech.Speak("A long first sentence that will not be heard to its end.", "speech_1", _completed.Add);
        RunUntil(() => _output.Played.Count > 0);
        _host.Speech.Speak("Second.", "speech_2", _completed.Add);
        RunUntil(() => _completed.Count > 0);
        // Runs another second so that a late callback for the replaced request would show up in
        // the list.
        _host.Advance(1);

        Assert.Equal(new[] { "speech_2" }, _completed);
    }

    [Fact]
    public void Shutting_down_stops_the_speech_and_nothing_calls_back()
    {
        Assert.True(_host.Speech.Initialise());
        _host.Speech.Speak("Stopped before it ends.", "speech_1", _completed.Add);
        RunUntil(() => _output.Played.Count > 0);

        _host.Speech.Shutdown();
        // Five more seconds give a cancelled utterance time to call back, if it were going to.
        _host.Advance(5);

        Assert.False(_host.Speech.IsInitialised);
        Assert.False(_output.IsPlaying);
        Assert.Empty(_completed);
        _host.Speech.Speak("Not spoken.", "speech_2", _completed.Add);
        Assert.Contains("TTS not initialized", _host.Log.Lines);
    }

    [Fact]
    public void Without_the_engine_the_service_is_not_initialised()
    {
        // A program name that cannot be found makes Initialise return false instead of throwing.
        _host.Speech.Implementation = new EspeakSpeechEngine(_folder.Path, _output, "espeak-ng-that-is-not-installed");

        Assert.False(_host.Speech.Initialise());
        Assert.False(_host.Speech.IsInitialised);
    }

    /// <summary>
    /// A region suffix is ignored, and a language with no voice here, such as fr, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("hi", "hi")]
    [InlineData("hi-IN", "hi")]
    [InlineData("en", "en")]
    [InlineData("fr", "en")]
    public void Locales_map_to_the_two_voices(string locale, string voice) => Assert.Equal(voice, EspeakSpeechEngine.VoiceFor(locale));

    [Fact]
    public void Text_that_looks_like_an_option_is_spoken_not_obeyed()
    {
        Assert.True(_host.Speech.Initialise());

        _host.Speech.Speak("--version -w /tmp/elsewhere.wav", "speech_1", _completed.Add);
        RunUntil(() => _completed.Count > 0);

        Assert.Equal(new[] { "speech_1" }, _completed);
        // Taken as options, this text would print a version or write elsewhere; over a second of
        // audio shows that it was read aloud.
        Assert.True(Assert.Single(_output.Played).Seconds > 1);
    }
}
