using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Audio;

/// <summary>
/// Plays one clip at a time. The state (clip, volume, looping, playing, position) is kept here, so
/// the game behaves the same where no sound device exists.
/// </summary>
public sealed class AudioSource : Scene.Component
{
    private float _volume = 1;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public float EffectiveVolume => Mute ? 0 : Volume * Host.Audio.MasterVolume;

    public void Play()
    {
        if (Clip is null) return;
        Position = 0;
        IsPlaying = true;
        Host.Audio.Output?.Play(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Host.Audio.Output?.Stop(this);
    }

    public override void Update()
    {
        if (!IsPlaying) return;
        if (Host.Audio.Paused)
        {
            // The output must hear of the pause, or the sound would go on while the game stands still.
            Host.Audio.Output?.Refresh(this, EffectiveVolume, true);
            return;
        }
        Position += Host.UnscaledDeltaTime;
        var length = Clip?.LengthSeconds ?? 0;
        if (length > 0 && Position >= length)
        {
            if (Loop) Position %= length;
            else Stop();
        }
        if (Host.Audio.Output is { } output)
        {
            output.Refresh(this, EffectiveVolume, Host.Audio.Paused);
            if (!output.IsStillPlaying(this) && !Loop) IsPlaying = false;
        }
    }

    public override void OnDestroy() => Stop();
}
