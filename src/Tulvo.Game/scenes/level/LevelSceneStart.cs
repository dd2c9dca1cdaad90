using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Game.Session;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// When the level scene is up: the level's screens are handed the content in force, the menu's
/// loading screen goes and the scenario music starts.
/// </summary>
public sealed class LevelSceneStart : GameComponent
{
    public override void Start()
    {
        // The level is chosen after its scene is built, so the content is read here, the scene's
        // first start, before any screen sets up; clones made in play copy it.
        var content = ScreenContent.InForce(Session);
        foreach (var screen in Owner.GetComponentsInChildren<UIElementCreator>()) screen.content = content;
        ScreenDirector.Hide(LevelSceneNames.LoadingScreen, LevelSceneNames.MenuCategory);
        SoundHolder.Of(Host)?.PlayScenarioLoop();
    }
}
