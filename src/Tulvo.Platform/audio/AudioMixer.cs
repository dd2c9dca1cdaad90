namespace Tulvo.Platform.Audio;

/// <summary>The master volume and the global pause that act on every source.</summary>
public static class AudioMixer
{
    public const string MainVolumeParameter = "MainVolumeValue";

    private static readonly Dictionary<string, float> Parameters = new() { [MainVolumeParameter] = 1f };

    public static IAudioOutput? Output { get; set; }

    /// <summary>True stops every sound where it is until it is set false again.</summary>
    public static bool Paused { get; set; }

    public static float MasterVolume => Parameters[MainVolumeParameter];

    public static void SetFloat(string parameter, float value) => Parameters[parameter] = Math.Clamp(value, 0f, 1f);

    public static float GetFloat(string parameter) => Parameters.TryGetValue(parameter, out var v) ? v : 0f;

    public static void Reset()
    {
        Parameters.Clear();
        Parameters[MainVolumeParameter] = 1f;
        Paused = false;
    }
}
