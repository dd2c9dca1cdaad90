using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes.Level;

/// <summary>When the level scene is up: the menu's loading screen goes and the scenario music starts.</summary>
public sealed class LevelSceneStart : Component
{
    public override void Start()
    {
        ScreenDirector.Hide(LevelSceneNames.LoadingScreen, LevelSceneNames.MenuCategory);
        SoundHolder.Of(Host)?.PlayScenarioLoop();
    }
}
