using Tulvo.Game.Scenario;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The way out of the game from a level: Escape (a phone's back key) opens the quit confirmation.
/// Not while the pause screen is up, from the press on (the pause takes hold 0.1 s later): the
/// confirmation rises over the level only after 0.1 s of game time, so it would open unseen under
/// the pause screen; the pause screen's continue comes first.
/// </summary>
public sealed class QuitKey : Component
{
    public ScreenPanel? quitScreen;
    public ScreenPanel? pauseScreen;
    public QuitScreenCreator? quit;

    public override void Update()
    {
        if (quitScreen is null || quitScreen.IsShown || pauseScreen is { IsShown: true } || Host.TimeScale == 0
            || !PointerInput.KeysPressed.Contains(Key.Escape)) return;
        ScreenDirector.Show(quitScreen);
        Required(quit)?.FixLayeringQuitScreen();
    }
}
