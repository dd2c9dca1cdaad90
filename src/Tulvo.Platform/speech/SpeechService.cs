using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Speech;

/// <summary>Reads a host's texts aloud through the engine the program gave it.</summary>
public sealed class SpeechService
{
    public const string English = "en";
    public const string Hindi = "hi";

    private readonly Host _host;
    private ISpeechEngine _implementation = new SilentSpeechEngine();

    public SpeechService(Host host) => _host = host;

    public ISpeechEngine Implementation
    {
        get => _implementation;
        set
        {
            Shutdown();
            _implementation = value;
        }
    }

    public bool IsInitialised { get; private set; }

    /// <summary>The locale used when a request names none.</summary>
    public string Language { get; private set; } = English;

    public bool Initialise()
    {
        IsInitialised = _implementation.Initialise();
        return IsInitialised;
    }

    public void SetLanguage(string locale) => Language = locale;

    /// <summary>Speaks the text, replacing whatever is being spoken; does nothing when not initialised.</summary>
    public void Speak(string text, string utteranceId, Action<string>? completed = null, string? locale = null)
    {
        if (!IsInitialised)
        {
            _host.Log.Write("TTS not initialized");
            return;
        }
        _implementation.Speak(text, locale ?? Language, utteranceId, completed);
    }

    public void Shutdown()
    {
        if (IsInitialised) _implementation.Stop();
        IsInitialised = false;
    }

    private sealed class SilentSpeechEngine : ISpeechEngine
    {
        public bool Initialise() => false;

        public void Speak(string text, string locale, string utteranceId, Action<string>? completed)
        {
        }

        public void Stop()
        {
        }
    }
}
