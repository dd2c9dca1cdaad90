using System.Globalization;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Progression;

/// <summary>
/// Sits on the level map: starts a level as its level button asks (the level scene is loaded and
/// the per-level state reset) and asks for the level scene to be unloaded.
/// </summary>
public sealed class CustomSceneManager : Component
{
    public void LoadLevel(int levelNo)
    {
        ScreenDirector.Show(LevelSceneNames.LoadingScreen, LevelSceneNames.MenuCategory);
        ScreenDirector.SendGameEvent(LevelSceneNames.LoadEvent);
        GameManager.SetLevel_Id(levelNo);
        GameManager.Score = 0;
        GameManager.patientCritical = 0;
        GameManager.ResetPreviosScenarioScore();
        GameManager.AddAttemptedLevels();
        ScreenDirector.Hide(LevelSceneNames.LevelSelectionScreen, LevelSceneNames.MenuCategory);
    }

    /// <summary>Sends the unload event of the active scene; the level number is not needed.</summary>
    public void UnloadLevel(int levelNo)
    {
        var active = Host.FindScene(LevelSceneNames.SceneName) is not null
            ? LevelSceneNames.LevelBuildIndex
            : LevelSceneNames.MenuBuildIndex;
        ScreenDirector.SendGameEvent(LevelSceneNames.UnloadEventPrefix + active.ToString(CultureInfo.InvariantCulture));
    }
}
