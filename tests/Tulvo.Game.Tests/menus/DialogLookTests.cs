using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The pause, quit and clear-data dialogs wear the look of the level's dialogs: a titled surface, its bar, the question, the answers.</summary>
public sealed class DialogLookTests
{
    private const string ToLevel1 = MenuScripts.ToMap + "wait 3.2\npress \"MapGroup1\"\nwait 0.5\npress \"1\"\nwait 2\npress \"CloseTutorial\"\nwait 0.5\n";

    // Where the dialog opens from, how, its panel (the menus' and the level's quit dialogs share a name), then its title, message and buttons as the player reads them in English and in Hindi.
    [Theory]
    [InlineData("", "key escape\nwait 0.5", "QuitScreen", false, "Quit the game", "Do you want to quit the game?", "MenuQuitYes MenuQuitNo")]
    [InlineData("", "key escape\nwait 0.5", "QuitScreen", true, "खेल बंद करना", "खेल बंद करें?", "MenuQuitYes MenuQuitNo")]
    [InlineData("", "press \"Settings\"\nwait 0.5\npress \"ClearData\"\nwait 0.5", "ClearDataScreen", false, "Clear this device", "Erase everything the game has stored", "ClearDataYes ClearDataNo")]
    [InlineData("", "press \"Settings\"\nwait 0.5\npress \"ClearData\"\nwait 0.5", "ClearDataScreen", true, "इस डिवाइस का डेटा मिटाएँ", "मिटा", "ClearDataYes ClearDataNo")]
    [InlineData(ToLevel1, "press \"Pause\"\nwait 0.5", "PauseScreen", false, "Pause", "its clock stands still until you continue", "Continue")]
    [InlineData(ToLevel1, "press \"Pause\"\nwait 0.5", "PauseScreen", true, "खेल रुका है", "उसकी घड़ी रुकी रहेगी", "Continue")]
    [InlineData(ToLevel1, "key escape\nwait 0.6", "QuitScreen", false, "Quit the game", "this case is not: it starts again next time", "QuitYes QuitNo")]
    [InlineData(ToLevel1, "key escape\nwait 0.6", "QuitScreen", true, "खेल बंद करना", "अगली बार यह फिर से शुरू होगा", "QuitYes QuitNo")]
    public void A_dialog_shows_its_title_over_the_bar_then_its_message_and_answers(string to, string open, string panel, bool hindi, string title, string message, string buttons)
    {
        var game = new MenuSession();
        game.ToMainMenu();
        if (hindi) game.Play("press \"Settings\"\nwait 0.5\npress \"Hindi\"\nwait 0.5\npress \"Back\"\nwait 0.5\n");
        game.Play(to + open + "\n");

        var dialog = game.Host.Scenes.SelectMany(s => s.AllObjects()).Single(o => o.Name == panel && o.GetComponent<ScreenPanel>() is { IsShown: true });
        var surface = dialog.Find("Surface")!;
        Assert.NotNull(surface.Find("Accent"));
        game.Driver.AssertShowing(title);
        game.Driver.AssertShowing(message);
        Assert.Equal(title, Plain(game, surface.Find("Title")));
        foreach (var button in buttons.Split(' ')) Assert.NotNull(surface.Find(button));
    }

    private static string Plain(MenuSession game, SceneObject? text) =>
        Screens.StoredText.Plain(game.Host.Session, text?.GetComponent<Platform.Widgets.TextElement>()?.Text ?? "");
}
