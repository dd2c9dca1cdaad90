/*
 * Opens the main menu's tutorial with the help button and steps through it with the next button.
 * At each stop it checks that the tip is showing and that the ring contains the position of the
 * control the tip names.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The menu tutorial: one tip at a time, each ringed round the main menu's control it names.</summary>
public sealed class MenuTutorialTests
{
    [Fact]
    public void The_help_button_walks_through_every_menu_control_with_its_tip_and_starts_again_when_opened_again()
    {
        var game = new MenuSession();
        game.ToMainMenu();
        game.Play("press \"MenuHelp\"\nwait 0.5");

        // The two arrays are paired by index and follow the tutorial's own order, so a stop that
        // is added or moved has to change in both: index 4 pairs MenuBadge with "Your badge".
        var controls = new[] { "Play", "Settings", "Leaderboard", "Certificate", "MenuBadge", "MenuSoundOff", "Exit", "Logout" };
        var tips = new[] { "Play: choose a case on the map", "Settings: language and sound", "Leaderboard: see where you stand", "Your certificate",
            "Your badge", "Sound on or off", "Leave the game", "Sign out" };
        for (var i = 0; i < controls.Length; i++)
        {
            game.Driver.AssertShowing(tips[i]);
            var control = game.Parts.MainMenuPanel.Owner.Find(controls[i])!;
            var ring = game.Parts.TutorialPanel.Owner.Find("CoachRing")!;
            Assert.True(ring.ActiveInHierarchy);
            Assert.True(ring.Rect.Contains(control.Rect.WorldPosition), $"the ring is not round {controls[i]}");
            // On the eighth pass this press goes beyond the last tip, which finishes the marks and
            // hides the panel.
            game.Play($"press \"{MenuTutorialLayout.NextButtonName}\"\nwait 0.1");
        }
        Assert.True(game.Parts.TutorialPanel.Owner.GetComponent<CoachMarks>()!.Finished);
        Assert.False(game.Parts.TutorialPanel.IsShown);

        game.Play("press \"MenuHelp\"\nwait 0.5");
        game.Driver.AssertShowing(tips[0]);
        game.Play($"press \"{MenuTutorialLayout.CloseButtonName}\"\nwait 0.5\npress \"Play\"");
    }
}
