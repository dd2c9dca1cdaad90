namespace Tulvo.Platform.Desktop.Speech;

/// <summary>Plays a synthesised WAV file; where no sound device exists it only keeps the time.</summary>
public interface ISpeechOutput
{
    void Play(string wavPath, double seconds);

    bool IsPlaying { get; }

    void Stop();
}
