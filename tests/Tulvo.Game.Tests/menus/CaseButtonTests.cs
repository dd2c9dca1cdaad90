using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Text;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The group panel's case buttons: the patient's name on each, the mark on the next case to play.</summary>
public sealed class CaseButtonTests
{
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

    private static int[] Marked(MenuSession game) =>
        game.Parts.Groups[0].scenarioButtons.Where(b => b.NextMark!.ActiveInHierarchy).Select(b => b.Level).ToArray();

    [Fact]
    public void Before_a_win_each_case_names_its_patient_but_not_its_case_and_the_first_carries_the_mark()
    {
        var game = AtGroup1();

        Assert.Equal("Sunita Devi", Patient(game, 1));
        Assert.Equal("B/O Kavita", Patient(game, 2));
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
        game.Play($"press \"{LevelMapLayout.GroupBackName}\"\nwait 0.5\npress \"MapToMenu\"\nwait 0.5\npress \"Settings\"\nwait 0.5\npress \"Hindi\"\nwait 0.5\npress \"Back\"\nwait 0.5\n"
            + MenuScripts.ToMap + $"wait 3.2\npress \"{LevelMapLayout.MapButtonName(1)}\"\nwait 0.5\n");

        Assert.Equal("सुनीता देवी", LegacyDevanagari.ToUnicode(Patient(game, 1)));
    }
}
