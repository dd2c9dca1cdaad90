using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Menus;

/// <summary>Every way back looks one way on every screen: ‹ with its word where there is room, × only on a dialog's close, home a house.</summary>
public sealed class BackControlTests
{
    // The ways back of the menus and of a level, with the word each shows in English ("" where the button has room for ‹ alone).
    public static TheoryData<string, string> WaysBack => new()
    {
        { "Back", "Back" },
        { "MapToMenu", "Menu" },
        { "GroupToMap", "Back to the map" },
        { "CertificateBack", "Back" },
        { "CreditsBack", "Back" },
        { "RegistrationBack", "Back" },
        { "UpdatePhoneBack", "Back" },
        { "PracticeBack", "Back" },
        { "CaseBack", "" },
        { "ReportsBack", "" },
        { "TestsBack", "" },
        { "DebriefBack", "Back" },
        { "DetailsBack", "Back" },
        { "BackToReports", "Back to the reports" },
        { "SuccessScreenButton", "Back to the cases" },
    };

    private static MenuSession InLevel(bool hindi)
    {
        var game = new MenuSession();
        game.ToMainMenu();
        if (hindi) game.Play("press \"Settings\"\nwait 0.5\npress \"Hindi\"\nwait 0.5\npress \"Back\"\nwait 0.5\n");
        game.Play(MenuScripts.ToMap + "wait 3.2\npress \"MapGroup1\"\nwait 0.5\npress \"1\"\nwait 2\n");
        return game;
    }

    private static IEnumerable<SceneObject> Buttons(MenuSession game) =>
        game.Host.Scenes.SelectMany(s => s.AllObjects()).Where(o => o.GetComponent<ButtonElement>() is not null);

    private static string Label(SceneObject button) => button.Find("Label")?.GetComponent<TextElement>()?.Text ?? "";

    [Theory]
    [MemberData(nameof(WaysBack))]
    public void A_way_back_shows_the_back_sign_before_its_word(string name, string word)
    {
        var game = InLevel(hindi: false);

        var buttons = Buttons(game).Where(b => b.Name == name).ToList();

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            Assert.Equal(Theme.BackSign, b.Find(BackControl.SignName)?.GetComponent<TextElement>()?.Text);
            Assert.Equal(word, Label(b));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_way_back_lacks_the_sign_and_the_cross_and_house_keep_their_own_uses(bool hindi)
    {
        var game = InLevel(hindi);
        var buttons = Buttons(game).ToList();

        // A label that starts with the word for back is a way back; in Hindi its sign is drawn in the
        // interface's face, never in the workbook's legacy layout, which would read it as a digit.
        var back = hindi ? Platform.Text.LegacyDevanagari.ToLegacy("वापस") : "Back";
        var unmarked = buttons.Where(b => Label(b).StartsWith(back, StringComparison.Ordinal) && b.Find(BackControl.SignName) is null).Select(b => b.Name);
        Assert.Empty(unmarked);
        Assert.Empty(buttons.Where(b => b.Find(BackControl.SignName)?.GetComponent<TextElement>()?.Font is { LegacyHindi: true }).Select(b => b.Name));
        // ‹ as a label turns a deck or a page back: a way back carries it as its sign.
        Assert.Equal(["Previous page", "PreviousCard"], buttons.Where(b => Label(b) == Theme.BackSign).Select(b => b.Name).Distinct().Order());
        Assert.Equal(["CloseMenuTutorial", "ClosePartograph", "CloseTutorial"], buttons.Where(b => Label(b) == Theme.CloseSign).Select(b => b.Name).Distinct().Order());
        Assert.All(buttons.Where(b => b.Name == "Home"), home => Assert.Equal("", Label(home)));
    }
}
