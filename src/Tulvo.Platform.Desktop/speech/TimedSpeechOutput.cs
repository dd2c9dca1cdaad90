namespace Tulvo.Platform.Desktop.Speech;

/// <summary>Speech without a sound device: it "plays" for the length of the WAV on the given clock.</summary>
public sealed class TimedSpeechOutput : ISpeechOutput
{
    private readonly Func<double> _now;
    private double _endsAt = double.NegativeInfinity;

    public TimedSpeechOutput(Func<double> nowSeconds) => _now = nowSeconds;

    public void Play(string wavPath, double seconds) => _endsAt = _now() + seconds;

    public bool IsPlaying => _now() < _endsAt;

    public void Stop() => _endsAt = double.NegativeInfinity;
}
