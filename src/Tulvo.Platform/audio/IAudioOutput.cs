namespace Tulvo.Platform.Audio;

/// <summary>Where sound goes out. The state lives in the sources; an output only follows it.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);
    void Stop(AudioSource source);

    /// <summary>Called every frame for each playing source: volume, master volume and pause.</summary>
    void Refresh(AudioSource source, float effectiveVolume, bool paused);

    /// <summary>False once a non-looping sound has played to its end.</summary>
    bool IsStillPlaying(AudioSource source);
}
