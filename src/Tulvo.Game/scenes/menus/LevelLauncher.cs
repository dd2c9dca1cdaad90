using Tulvo.Game.Content;
using Tulvo.Game.Devtools;
using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Sheets = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// Starts a level as a level button of the map would, for the player scripts and the start
/// straight into a level: a small menu scene holds the game manager, the card catalogue, the
/// music and the scene manager; the level scene is registered with the host.
/// </summary>
public sealed class LevelLauncher : IScriptedGame
{
    private readonly MenuScreenCreator _menu;
    private readonly CustomSceneManager _sceneManager;
    private readonly Host _host;

    public LevelLauncher(Host host, string contentFolder, IScoreUploader? uploader = null)
    {
        _host = host;
        var core = GameCore.Add(host.CreateScene("Menu").CreateRoot("Game"), uploader);
        Manager = core.Manager;
        _menu = core.Menu;
        _sceneManager = core.SceneManager;

        LevelSceneLayout.Register(host, contentFolder);
        SaveFailureNotice.Build(host);
        SelectLanguage(LanguageType.English);
    }

    public GameManager Manager { get; }

    /// <summary>Points the game at the document and worksheets of a language, as the main menu's switch does.</summary>
    public void SelectLanguage(LanguageType language)
    {
        var session = _host.Session;
        session.Language = language;
        if (language == LanguageType.Hindi)
        {
            session.DocName = session.DocNameHindi;
            session.UISheedLoaded = Sheets.HindiInterface;
            session.LevelDataSheetLoaded = Sheets.HindiLevelData;
            session.cardSheetLoaded = Sheets.HindiCards;
        }
        else
        {
            session.DocName = WorksheetLayout.Documents.English;
            session.UISheedLoaded = Sheets.EnglishInterface;
            session.LevelDataSheetLoaded = Sheets.EnglishLevelData;
            session.cardSheetLoaded = Sheets.EnglishCards;
        }
    }

    /// <summary>Reads the card catalogue of the current language and loads the level.</summary>
    public void StartLevel(int level)
    {
        _menu.MapCardNames();
        _sceneManager.LoadLevel(level);
    }
}
