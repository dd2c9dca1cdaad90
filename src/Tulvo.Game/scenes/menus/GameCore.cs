using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// What every run of the game has on its menu scene, whatever screens stand around it: the game
/// manager with its fonts and server client, the menu's language and card catalogue, the scene
/// manager, the master volume and the music.
/// </summary>
public static class GameCore
{
    public static (GameManager Manager, MenuScreenCreator Menu, CustomSceneManager SceneManager, SoundHolder Sound, AudioControler Volume) Add(
        SceneObject holder, IScoreUploader? uploader)
    {
        var manager = holder.AddComponent<GameManager>();
        manager.englishHeadingFont2set = Theme.EnglishHeading;
        manager.englishButtonLableFont2set = Theme.EnglishButtonLabel;
        manager.EnglishTextFont2set = Theme.EnglishText;
        manager.hindiHeadingFont2set = Theme.HindiHeading;
        manager.hindiButtonLableFont2set = Theme.HindiButtonLabel;
        manager.hindiTextFont2set = Theme.HindiText;
        manager.apiScript = uploader;
        var menu = holder.AddComponent<MenuScreenCreator>();
        var sceneManager = holder.AddComponent<CustomSceneManager>();
        var volume = holder.AddComponent<AudioControler>();

        var sound = holder.AddComponent<SoundHolder>();
        sound.menuLoop = new AudioClip("menu-loop", "sounds/menu-loop.wav");
        sound.scenarioLoop = new AudioClip("scenario-loop", "sounds/scenario-loop.wav");
        sound.heartBeatLoop = new AudioClip("heartbeat-loop", "sounds/heartbeat-loop.wav");
        sound.audSrc = holder.CreateChild("Music").AddComponent<AudioSource>();
        sound.audSrc.Loop = true;
        sound.audSrc2 = holder.CreateChild("Heartbeat").AddComponent<AudioSource>();
        sound.audSrc2.Loop = true;
        sound.audSrc2.Volume = 0;
        sound.audSrc2.Clip = sound.heartBeatLoop;
        return (manager, menu, sceneManager, sound, volume);
    }
}
