using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>Shows the master volume as the fill of a bar.</summary>
public sealed class VolumeBar : Component
{
    public ImageElement? bar;

    public override void Update()
    {
        if (bar is not null) bar.FillAmount = Host.Audio.GetFloat(AudioMixer.MainVolumeParameter);
    }
}
