using Tulvo.Platform.Desktop.Speech;

namespace Tulvo.Platform.Desktop.Tests.Speech;

/// <summary>Times speech like the silent output and notes what it was given to play, checking the file then.</summary>
public sealed class RecordingSpeechOutput : ISpeechOutput
{
    private readonly TimedSpeechOutput _timed;

    public RecordingSpeechOutput(Func<double> now) => _timed = new TimedSpeechOutput(now);

    public List<(string Path, double Seconds, long Bytes, byte[] Head)> Played { get; } = new();

    public void Play(string wavPath, double seconds)
    {
        var bytes = File.ReadAllBytes(wavPath);
        Played.Add((wavPath, seconds, bytes.Length, bytes[..12]));
        _timed.Play(wavPath, seconds);
    }

    public bool IsPlaying => _timed.IsPlaying;

    public void Stop() => _timed.Stop();
}
