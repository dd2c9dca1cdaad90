/*
 * Checks where the connection-error panel stands by showing it twice in one session, first on the
 * main menu and then inside a level, and reading the horizontal centre of its surface. A frame is
 * run after each showing, before the position is read.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The connection-error panel stands where the screen's own dialogs stand: in a level, right of the patient card.</summary>
public sealed class ConnectionErrorPlaceTests
{
    [Fact]
    public void The_panel_is_centred_on_the_menus_and_right_of_the_patient_card_in_a_level()
    {
        var game = new MenuSession();
        game.ToMainMenu();
        var surface = game.Parts.Root.Find(MenuPanelNames.ConnectionError)!.Find("Surface")!;

        game.Host.Panels.Show(MenuPanelNames.ConnectionError, Progression.LevelSceneNames.MenuCategory, false);
        game.Host.Frame();
        Assert.Equal(960f, surface.Rect.WorldPosition.X, 1);

        // The first showing is closed with its own button before the script walks on to the level.
        game.Play("press \"ConnectionErrorOk\"\n" + MenuScripts.ToMap
            + $"wait 3.2\npress \"{LevelMapLayout.MapButtonName(1)}\"\nwait 0.5\npress \"1\"\nwait 1.5\n");
        game.Host.Panels.Show(MenuPanelNames.ConnectionError, Progression.LevelSceneNames.MenuCategory, false);
        game.Host.Frame();
        // In a level the middle is counted from the right edge of the patient strip: the strip's
        // width plus half of ScreenWidth.
        Assert.Equal(Theme.PatientStripWidth + Theme.ScreenWidth / 2, surface.Rect.WorldPosition.X, 1);
    }
}
