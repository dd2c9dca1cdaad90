using System.Collections;
using Tulvo.Game.Progression;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Frontend;

/// <summary>
/// The two sound loops of the game: the music (menu or scenario loop) on <see cref="audSrc"/> and
/// the heartbeat on <see cref="audSrc2"/>. Changes between loops are cross-fades of the music volume.
/// </summary>
public sealed class SoundHolder : Component, IMusicDip
{
    public const string HospitalLoadingScreen = "LoadingScreenHospital";

    public AudioClip? menuLoop;
    public AudioClip? scenarioLoop;
    public AudioClip? heartBeatLoop;
    public AudioSource? audSrc;
    public AudioSource? audSrc2;

    private Tween? _musicDip;
    // Where the music settles after a change of loop: full, or lower while a dip holds it down.
    private float _settledVolume = 1;
    private Tween? _heartbeatSwell;

    /// <summary>The music of the host's game, on its menu scene; none before that scene is built.</summary>
    public static SoundHolder? Of(Host host) =>
        host.Scenes.Where(s => s.IsLoaded).SelectMany(s => s.AllObjects())
            .Select(o => o.GetComponent<SoundHolder>()).FirstOrDefault(holder => holder is not null);

    public static void PlayMenuLoop(Host host)
    {
        if (Of(host) is not { audSrc: { } music } holder) return;
        TweenService.FadeVolume(music, 0.3f, 1f);
        holder.StartSequence(holder.SwitchToMenuLoop(music));
    }

    public void PlayScenarioLoop()
    {
        if (audSrc is null) return;
        TweenService.FadeVolume(audSrc, 0.3f, 1f);
        StartSequence(SwitchToScenarioLoop(audSrc));
    }

    public static void PlayheartBeetLoop(Host host)
    {
        if (Of(host) is not { audSrc: { } music, audSrc2: { } heartbeat } holder) return;
        holder.EndSwell();
        heartbeat.Volume = 0;
        holder._musicDip = TweenService.FadeVolume(music, 0.3f, 50f);
        holder._heartbeatSwell = TweenService.FadeVolume(heartbeat, 1f, 50f);
        heartbeat.Play();
    }

    /// <summary>
    /// Stops the heartbeat and its swell, silent again so that the next one swells from nothing.
    /// The heartbeat plays on the menu scene, so it outlives the level unless stopped.
    /// </summary>
    public static void StopHeartbeat(Host host)
    {
        if (Of(host) is not { audSrc2: { } heartbeat } holder) return;
        holder.EndSwell();
        heartbeat.Stop();
        heartbeat.Volume = 0;
    }

    // The music's dip ends with the heartbeat: left running it would pull the next loop down.
    private void EndSwell()
    {
        _musicDip?.Kill();
        _heartbeatSwell?.Kill();
        _musicDip = _heartbeatSwell = null;
    }

    public void Dip(float volume, float seconds)
    {
        _settledVolume = volume;
        if (audSrc is not null) TweenService.FadeVolume(audSrc, volume, seconds);
    }

    public void EndDip(float seconds)
    {
        _settledVolume = 1;
        if (audSrc is not null) TweenService.FadeVolume(audSrc, 1, seconds);
    }

    private IEnumerator SwitchToMenuLoop(AudioSource music)
    {
        yield return Wait.Seconds(1);
        TweenService.FadeVolume(music, _settledVolume, 1f);
        music.Clip = menuLoop;
        music.Play();
    }

    private IEnumerator SwitchToScenarioLoop(AudioSource music)
    {
        yield return Wait.Seconds(1);
        ScreenDirector.Hide(HospitalLoadingScreen, "UI");
        TweenService.FadeVolume(music, _settledVolume, 0.5f);
        music.Clip = scenarioLoop;
        music.Play();
    }
}
