using Tulvo.Game.Progression;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Frontend;

/// <summary>
/// Leaving from the menus: Escape (a phone's back key) asks first, while no level is up (the level
/// has its own question); yes closes the program, which sets the two-day reminder as it goes.
/// </summary>
public sealed class MenuQuit : Component
{
    public ScreenPanel? quitScreen;

    public override void Update()
    {
        if (quitScreen is null || quitScreen.IsShown || Host.FindScene(LevelSceneNames.SceneName) is not null
            || !PointerInput.KeysPressed.Contains(Key.Escape)) return;
        ScreenDirector.Show(quitScreen);
    }

    public void QuitGame()
    {
        Host.Log.Write("Quit from the menu");
        Host.RequestQuit();
    }
}
