using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Frontend;

/// <summary>The master volume, set through the mixer and kept in the device store.</summary>
public sealed class AudioControler : Component
{
    public override void Start()
    {
        // A stored value that is not a number would stick: no step of the volume buttons could move it.
        if (PrefsStore.HasKey(PrefsKeys.Volume) && float.IsFinite(PrefsStore.GetFloat(PrefsKeys.Volume)))
            SetMasterAudioVolume(PrefsStore.GetFloat(PrefsKeys.Volume));
    }

    public void SetMasterAudioVolume(float voloume)
    {
        AudioMixer.SetFloat(AudioMixer.MainVolumeParameter, voloume);
        PrefsStore.SetFloat(PrefsKeys.Volume, voloume);
    }
}
