/*
 * Checks what the first group's case buttons show before and after a case is won, in both
 * languages. A test fills a preference store, starts a menu session on it and walks to the group's
 * panel, then reads the button parts directly or asks the driver what is on screen. Scores are
 * stored under the level's number, so a score under "1" makes case 1 count as won from the start.
 */
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The group panel's case buttons: the patient's name and what the health worker meets on each, the mark on the next case to play.</summary>
public sealed class CaseButtonTests
{
    /// <summary>
    /// The stored values are written before the session is built, so its start already sees the
    /// language and scores. The script then waits for the map before it presses the first group's
    /// button.
    /// </summary>
    private static MenuSession AtGroup1(Action<IPrefs>? stored = null)
    {
        var store = new MemoryPrefs();
        stored?.Invoke(store);
        var game = new MenuSession(store);
        game.ToMainMenu();
        game.Play(MenuScripts.ToMap + $"wait 3.2\npress \"{LevelMapLayout.MapButtonName(1)}\"\nwait 0.5\n");
        return game;
    }

    private static string Patient(MenuSession game, int level) => game.Parts.Groups[0].scenarioButtons.Single(b => b.Level == level).Patient!.Text ?? "";

    private static string Presenting(MenuSession game, int level) => game.Parts.Groups[0].scenarioButtons.Single(b => b.Level == level).Presenting!.Text ?? "";

    /// <summary>
    /// Returns every level whose mark is visible, so comparing with a single-element array also
    /// fails when two buttons carry the mark at once.
    /// </summary>
    private static int[] Marked(MenuSession game) =>
        game.Parts.Groups[0].scenarioButtons.Where(b => b.NextMark!.ActiveInHierarchy).Select(b => b.Level).ToArray();

    [Fact]
    public void Before_a_win_each_case_names_its_patient_but_not_its_case_and_the_first_carries_the_mark()
    {
        var game = AtGroup1();

        Assert.Equal("Sunita Devi", Patient(game, 1));
        Assert.Equal("B/O Kavita", Patient(game, 2));
        // Case 2 has only its number as a label until it is won, so the title of a case is not
        // given away beforehand.
        game.Driver.AssertShowing("Case 2");
        game.Driver.AssertShowing("A normal labour", false);
        Assert.Equal([1], Marked(game));
    }

    [Fact]
    public void After_a_win_the_mark_moves_to_the_next_case_not_yet_won()
    {
        var game = AtGroup1(store => store.SetInt("1", 94));

        Assert.Equal([2], Marked(game));
        game.Driver.AssertShowing("A normal labour");
        game.Driver.AssertShowing("94");
    }

    [Fact]
    public void The_patients_names_follow_the_language()
    {
        var game = AtGroup1();
        // The language is changed in the running game: back from the group to the map, to the menu
        // and into the settings, then the same way in again. The name is read only after the panel
        // has been opened anew.
        game.Play($"press \"{LevelMapLayout.GroupBackName}\"\nwait 0.5\npress \"MapToMenu\"\nwait 0.5\npress \"Settings\"\nwait 0.5\npress \"Hindi\"\nwait 0.5\npress \"Back\"\nwait 0.5\n"
            + MenuScripts.ToMap + $"wait 3.2\npress \"{LevelMapLayout.MapButtonName(1)}\"\nwait 0.5\n");

        Assert.Equal("सुनीता देवी", LegacyDevanagari.ToUnicode(Patient(game, 1)));
    }

    [Theory]
    [InlineData("English", "Sunita Devi", "A mother in labour pains at 39 weeks", "A normal labour", "A newborn, limp and blue, just delivered", "The golden minute")]
    [InlineData("Hindi", "सुनीता देवी", "39 हफ़्ते पर दर्द लेकर आई माँ", "नॉर्मल प्रसव", "अभी पैदा हुआ नवजात, ढीला और नीला", "गोल्डन मिनट")]
    public void Before_a_win_a_case_shows_its_patient_and_what_she_presents_with_and_after_it_the_title_in_place_of_the_line(
        string language, string patient1, string line1, string title1, string line2, string title2)
    {
        // Hindi text sits on the buttons in the legacy layout and must be turned into Unicode
        // before it can be compared; English is compared as it is.
        string Shown(string text) => language == "Hindi" ? LegacyDevanagari.ToUnicode(text) : text;
        var before = AtGroup1(store => store.SetString(PrefsKeys.Language, language));
        var after = AtGroup1(store =>
        {
            store.SetString(PrefsKeys.Language, language);
            store.SetInt("1", 94);
        });

        Assert.Equal((patient1, line1), (Shown(Patient(before, 1)), Shown(Presenting(before, 1))));
        Assert.Equal(line2, Shown(Presenting(before, 2)));
        // Looks at every button of the group, so neither title may appear on a wrong button
        // either.
        Assert.DoesNotContain(before.Parts.Groups[0].scenarioButtons, b => new[] { title1, title2 }.Contains(Shown(b.Label.Text ?? "")));

        // Winning case 1 empties its presenting line and puts the title on its label, while case 2
        // keeps its line.
        Assert.Equal(("", title1), (Presenting(after, 1), Shown(after.Parts.Groups[0].scenarioButtons.Single(b => b.Level == 1).Label.Text ?? "")));
        Assert.Equal(patient1, Shown(Patient(after, 1)));
        Assert.Equal(line2, Shown(Presenting(after, 2)));
    }
}
