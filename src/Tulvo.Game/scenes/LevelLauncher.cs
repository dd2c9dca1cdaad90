using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Sheets = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.Game.Scenes;

/// <summary>
/// Starts a level as a level button of the map would, for the player scripts and the start
/// straight into a level: a small menu scene holds the game manager, the card catalogue, the
/// music and the scene manager; the level scene is registered with the host.
/// </summary>
public sealed class LevelLauncher
{
    private readonly MenuScreenCreator _menu;
    private readonly CustomSceneManager _sceneManager;

    public LevelLauncher(Host host, string contentFolder, IScoreUploader? uploader = null)
    {
        var menu = host.CreateScene("Menu").CreateRoot("Game");
        Manager = menu.AddComponent<GameManager>();
        Manager.englishHeadingFont2set = Theme.EnglishHeading;
        Manager.englishButtonLableFont2set = Theme.EnglishButtonLabel;
        Manager.EnglishTextFont2set = Theme.EnglishText;
        Manager.hindiHeadingFont2set = Theme.HindiHeading;
        Manager.hindiButtonLableFont2set = Theme.HindiButtonLabel;
        Manager.hindiTextFont2set = Theme.HindiText;
        Manager.apiScript = uploader;
        _menu = menu.AddComponent<MenuScreenCreator>();
        _sceneManager = menu.AddComponent<CustomSceneManager>();
        menu.AddComponent<AudioControler>();

        var sound = menu.AddComponent<SoundHolder>();
        sound.menuLoop = new AudioClip("menu-loop", "sounds/menu-loop.wav");
        sound.scenarioLoop = new AudioClip("scenario-loop", "sounds/scenario-loop.wav");
        sound.heartBeatLoop = new AudioClip("heartbeat-loop", "sounds/heartbeat-loop.wav");
        sound.audSrc = menu.CreateChild("Music").AddComponent<AudioSource>();
        sound.audSrc.Loop = true;
        sound.audSrc2 = menu.CreateChild("Heartbeat").AddComponent<AudioSource>();
        sound.audSrc2.Loop = true;
        sound.audSrc2.Volume = 0;
        sound.audSrc2.Clip = sound.heartBeatLoop;

        LevelSceneLayout.Register(host, contentFolder);
        SaveFailureNotice.Build(host);
        SelectLanguage(LanguageType.English);
    }

    public GameManager Manager { get; }

    /// <summary>Points the game at the document and worksheets of a language, as the main menu's switch does.</summary>
    public static void SelectLanguage(LanguageType language)
    {
        GameManager.Language = language;
        if (language == LanguageType.Hindi)
        {
            GameManager.DocName = GameManager.DocNameHindi;
            GameManager.UISheedLoaded = Sheets.HindiInterface;
            GameManager.LevelDataSheetLoaded = Sheets.HindiLevelData;
            GameManager.cardSheetLoaded = Sheets.HindiCards;
        }
        else
        {
            GameManager.DocName = WorksheetLayout.Documents.English;
            GameManager.UISheedLoaded = Sheets.EnglishInterface;
            GameManager.LevelDataSheetLoaded = Sheets.EnglishLevelData;
            GameManager.cardSheetLoaded = Sheets.EnglishCards;
        }
    }

    /// <summary>Reads the card catalogue of the current language and loads the level.</summary>
    public void StartLevel(int level)
    {
        _menu.MapCardNames();
        _sceneManager.LoadLevel(level);
    }
}
