using Tulvo.Platform.Speech;

namespace Tulvo.Game.Tests.Support;

/// <summary>A speech engine that is always ready and keeps what it was asked to say; the test ends an utterance.</summary>
public sealed class FakeSpeechEngine : ISpeechEngine
{
    public List<(string Text, string Locale, string UtteranceId)> Spoken { get; } = new();
    public int Stops { get; private set; }
    private Action<string>? _completed;

    /// <summary>False: a device with no voice, where the engine cannot start.</summary>
    public bool HasVoice { get; init; } = true;

    public bool Initialise() => HasVoice;

    public void Speak(string text, string locale, string utteranceId, Action<string>? completed)
    {
        Spoken.Add((text, locale, utteranceId));
        _completed = completed;
    }

    public void Stop()
    {
        Stops++;
        _completed = null;
    }

    /// <summary>The utterance being spoken ends, as the engine would report it.</summary>
    public void Finish() => _completed?.Invoke(Spoken[^1].UtteranceId);
}
