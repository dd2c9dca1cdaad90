using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Frontend;

/// <summary>The master volume, set through the mixer and kept in the device store.</summary>
public sealed class AudioControler : Component
{
    public override void Start()
    {
        // A stored value that is not a number would stick: no step of the volume buttons could move it.
        if (Host.Prefs.HasKey(PrefsKeys.Volume) && float.IsFinite(Host.Prefs.GetFloat(PrefsKeys.Volume)))
            SetMasterAudioVolume(Host.Prefs.GetFloat(PrefsKeys.Volume));
    }

    public void SetMasterAudioVolume(float voloume)
    {
        Host.Audio.SetFloat(AudioMixer.MainVolumeParameter, voloume);
        Host.Prefs.SetFloat(PrefsKeys.Volume, voloume);
    }
}
