namespace Tulvo.Platform.Audio;

/// <summary>The master volume and the pause that act on every source of a host.</summary>
public sealed class AudioMixer
{
    public const string MainVolumeParameter = "MainVolumeValue";

    private readonly Dictionary<string, float> Parameters = new() { [MainVolumeParameter] = 1f };

    public IAudioOutput? Output { get; set; }

    /// <summary>True stops every sound where it is until it is set false again.</summary>
    public bool Paused { get; set; }

    public float MasterVolume => Parameters[MainVolumeParameter];

    public void SetFloat(string parameter, float value) => Parameters[parameter] = Math.Clamp(value, 0f, 1f);

    public float GetFloat(string parameter) => Parameters.TryGetValue(parameter, out var v) ? v : 0f;
}
