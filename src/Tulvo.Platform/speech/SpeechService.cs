using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Speech;

/// <summary>Reads texts aloud through the engine the running host installed.</summary>
public static class SpeechService
{
    public const string English = "en";
    public const string Hindi = "hi";

    private static ISpeechEngine _implementation = new SilentSpeechEngine();

    public static ISpeechEngine Implementation
    {
        get => _implementation;
        set
        {
            Shutdown();
            _implementation = value;
        }
    }

    public static bool IsInitialised { get; private set; }

    /// <summary>The locale used when a request names none.</summary>
    public static string Language { get; private set; } = English;

    public static bool Initialise()
    {
        IsInitialised = _implementation.Initialise();
        return IsInitialised;
    }

    public static void SetLanguage(string locale) => Language = locale;

    /// <summary>Speaks the text, replacing whatever is being spoken; does nothing when not initialised.</summary>
    public static void Speak(string text, string utteranceId, Action<string>? completed = null, string? locale = null)
    {
        if (!IsInitialised)
        {
            GameLog.Write("TTS not initialized");
            return;
        }
        _implementation.Speak(text, locale ?? Language, utteranceId, completed);
    }

    public static void Shutdown()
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
