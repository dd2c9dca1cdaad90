using Tulvo.Game.Scenario;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes;

/// <summary>The way out of the game from a level: Escape (a phone's back key) opens the quit confirmation.</summary>
public sealed class QuitKey : Component
{
    public ScreenPanel? quitScreen;
    public QuitScreenCreator? quit;

    public override void Update()
    {
        if (quitScreen is null || quitScreen.IsShown || !PointerInput.KeysPressed.Contains(Key.Escape)) return;
        ScreenDirector.Show(quitScreen);
        quit?.FixLayeringQuitScreen();
    }
}
