namespace Tulvo.Platform.Speech;

/// <summary>A text-to-speech engine as the speech service drives it.</summary>
public interface ISpeechEngine
{
    /// <summary>Checks the engine can run; false leaves the service not initialised.</summary>
    bool Initialise();

    /// <summary>
    /// Speaks the text in the locale ("en", "hi"), replacing what is being spoken. When playback
    /// ends, <paramref name="completed"/> runs on the main loop with the utterance id.
    /// </summary>
    void Speak(string text, string locale, string utteranceId, Action<string>? completed);

    /// <summary>Stops what is being spoken; its completion callback does not run.</summary>
    void Stop();
}
