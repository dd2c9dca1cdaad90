using Raylib_cs;
using Tulvo.Platform.Audio;

namespace Tulvo.Platform.Desktop.Speech;

/// <summary>Speech through the sound device, at the master volume, held by the pause of the host's mixer.</summary>
public sealed class RaylibSpeechOutput : ISpeechOutput
{
    private readonly AudioMixer _mixer;
    private Sound? _sound;
    private bool _paused;

    public RaylibSpeechOutput(AudioMixer mixer) => _mixer = mixer;

    public void Play(string wavPath, double seconds)
    {
        Stop();
        var sound = Raylib.LoadSound(wavPath);
        if (!Raylib.IsSoundValid(sound)) return;
        Raylib.SetSoundVolume(sound, _mixer.MasterVolume);
        Raylib.PlaySound(sound);
        _sound = sound;
    }

    public bool IsPlaying
    {
        get
        {
            if (_sound is not { } sound) return false;
            if (_mixer.Paused != _paused)
            {
                _paused = _mixer.Paused;
                if (_paused) Raylib.PauseSound(sound);
                else Raylib.ResumeSound(sound);
            }
            return _paused || Raylib.IsSoundPlaying(sound);
        }
    }

    public void Stop()
    {
        if (_sound is not { } sound) return;
        Raylib.StopSound(sound);
        Raylib.UnloadSound(sound);
        _sound = null;
        _paused = false;
    }
}
