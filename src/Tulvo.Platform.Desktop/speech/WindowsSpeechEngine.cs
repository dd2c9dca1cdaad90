using System.Runtime.InteropServices;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Speech;

namespace Tulvo.Platform.Desktop.Speech;

/// <summary>
/// Speech with the voices Windows has installed, through its speech API's automation object
/// (SAPI.SpVoice, part of every Windows 10 and 11). English uses an English voice (else the
/// default one); Hindi only a Hindi voice, since another voice cannot read Devanagari. With no
/// voice at all the engine does not initialise, so the game offers no read-aloud.
/// </summary>
public sealed class WindowsSpeechEngine : IDesktopSpeechEngine
{
    // SpeechVoiceSpeakFlags: return at once, the text is plain (never markup), and drop what is queued.
    private const int Async = 1, PurgeBeforeSpeak = 2, IsNotXml = 16;
    private const string EnglishVoices = "Language=409", HindiVoices = "Language=439";

    private readonly AudioMixer _audio;
    private dynamic? _voice;
    private object? _english, _hindi;
    private bool _tried;
    private (string Id, Action<string>? Completed)? _current;

    public WindowsSpeechEngine(AudioMixer audio) => _audio = audio;

    public bool Initialise()
    {
        if (_tried) return _voice is not null;
        _tried = true;
        if (!OperatingSystem.IsWindows())
        {
            GameLog.Write("Speech: the Windows speech API is not on this system; read-aloud is off");
            return false;
        }
        try
        {
            var type = Type.GetTypeFromProgID("SAPI.SpVoice");
            dynamic? voice = type is null ? null : Activator.CreateInstance(type);
            if (voice is null || (int)voice.GetVoices("", "").Count == 0)
            {
                GameLog.Write("Speech: Windows has no speech voice installed; read-aloud is off");
                return false;
            }
            _english = FirstVoice(voice, EnglishVoices);
            _hindi = FirstVoice(voice, HindiVoices);
            _voice = voice;
            GameLog.Write($"Speech: Windows voices, English {(_english is null ? "by the default voice" : "yes")}, Hindi {(_hindi is null ? "none" : "yes")}");
            return true;
        }
        // Any failure of the speech API (a COM error, an automation object that cannot describe itself,
        // as Wine's) leaves read-aloud off rather than the game broken.
        catch (Exception e)
        {
            GameLog.Write($"Speech: the Windows speech API cannot be used ({e.Message}); read-aloud is off");
            return false;
        }
    }

    private static object? FirstVoice(dynamic voice, string wanted)
    {
        var voices = voice.GetVoices(wanted, "");
        return (int)voices.Count > 0 ? voices.Item(0) : null;
    }

    public void Speak(string text, string locale, string utteranceId, Action<string>? completed)
    {
        Stop();
        if (_voice is not { } voice) return;
        var hindi = locale.StartsWith(SpeechService.Hindi, StringComparison.OrdinalIgnoreCase);
        _current = (utteranceId, completed);
        if (hindi && _hindi is null)
        {
            // Nothing is spoken; the next pump ends the utterance, as an engine that finished would.
            GameLog.Write($"Speech {utteranceId}: no Hindi voice is installed on this Windows");
            return;
        }
        try
        {
            if ((hindi ? _hindi : _english) is { } chosen) voice.Voice = chosen;
            voice.Volume = (int)Math.Round(Math.Clamp(_audio.MasterVolume, 0, 1) * 100);
            voice.Speak(text, Async | IsNotXml);
        }
        catch (Exception e)
        {
            GameLog.Write($"Speech {utteranceId} failed: {e.Message}");
        }
    }

    public void Pump()
    {
        if (_current is not var (id, completed) || _voice is not { } voice) return;
        bool done;
        try
        {
            done = voice.WaitUntilDone(0);
        }
        catch (Exception)
        {
            // A voice that can no longer be asked has nothing more to say.
            done = true;
        }
        if (!done) return;
        _current = null;
        completed?.Invoke(id);
    }

    public void Stop()
    {
        if (_current is null) return;
        _current = null;
        try
        {
            _voice?.Speak("", Async | PurgeBeforeSpeak);
        }
        catch (Exception e)
        {
            GameLog.Write($"Speech: stopping failed ({e.Message})");
        }
    }

    public void Dispose()
    {
        Stop();
        if (_voice is not null && OperatingSystem.IsWindows()) Marshal.FinalReleaseComObject(_voice);
        _voice = null;
    }
}
