using Raylib_cs;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Desktop.Audio;

/// <summary>
/// Sends the sources' sound to the device through Raylib. Each clip file is decoded once; every
/// playing source has its own alias of it, so one clip can sound from several sources.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Sound?> _clips = new();
    private readonly Dictionary<AudioSource, Sound> _playing = new();
    private readonly HashSet<AudioSource> _paused = new();

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the sound device; null where there is none (the game then runs silently).</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        GameLog.Write("No sound device; the game runs silently");
        return null;
    }

    public void Play(AudioSource source)
    {
        Release(source);
        if (source.Clip?.Path is not { } path || Decoded(path) is not { } clip) return;
        var voice = Raylib.LoadSoundAlias(clip);
        Raylib.SetSoundVolume(voice, source.EffectiveVolume);
        Raylib.PlaySound(voice);
        _playing[source] = voice;
    }

    public void Stop(AudioSource source) => Release(source);

    public void Refresh(AudioSource source, float effectiveVolume, bool paused)
    {
        if (!_playing.TryGetValue(source, out var voice)) return;
        if (paused)
        {
            if (_paused.Add(source)) Raylib.PauseSound(voice);
            return;
        }
        if (_paused.Remove(source)) Raylib.ResumeSound(voice);
        Raylib.SetSoundVolume(voice, effectiveVolume);
        if (source.Loop && !Raylib.IsSoundPlaying(voice)) Raylib.PlaySound(voice);
    }

    public bool IsStillPlaying(AudioSource source) =>
        _playing.TryGetValue(source, out var voice) && (_paused.Contains(source) || Raylib.IsSoundPlaying(voice));

    private Sound? Decoded(string path)
    {
        if (_clips.TryGetValue(path, out var known)) return known;
        var sound = Raylib.LoadSound(path);
        Sound? result = Raylib.IsSoundValid(sound) ? sound : null;
        if (result is null) GameLog.Write($"Sound {path} could not be loaded");
        _clips[path] = result;
        return result;
    }

    private void Release(AudioSource source)
    {
        if (!_playing.Remove(source, out var voice)) return;
        _paused.Remove(source);
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
    }

    public void Dispose()
    {
        foreach (var source in _playing.Keys.ToList()) Release(source);
        foreach (var clip in _clips.Values)
            if (clip is { } sound) Raylib.UnloadSound(sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
