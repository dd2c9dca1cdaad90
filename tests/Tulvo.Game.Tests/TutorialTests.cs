using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests;

/// <summary>The in-level tutorial: shown over the first level only, and never in the player's way.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(1, 2));

    public void Dispose() => _game.Dispose();

    private ScreenPanel Overlay => _game.Object(TutorialLayout.ScreenName).GetComponent<ScreenPanel>()!;

    [Fact]
    public void The_first_level_shows_the_tutorial_until_its_close_button()
    {
        _game.Play("""
            level 1
            wait 0.5
            expect "Home hint"
            expect "Swipe hint"
            expect "Pause hint"
            """);
        Assert.True(Overlay.IsShown);

        _game.Play("""
            press "CloseTutorial"
            wait 0.5
            expect-not "Home hint"
            """);
    }

    [Fact]
    public void The_hub_stays_playable_under_the_tutorial_which_goes_when_the_player_leaves_the_hub()
    {
        _game.Play("""
            level 1
            wait 0.5
            press "Read the case"
            wait 0.5
            expect-not "Home hint"
            """);
        Assert.False(Overlay.IsShown);
    }

    [Fact]
    public void Other_levels_hide_the_tutorial_and_its_texts()
    {
        _game.Play("level 2\nwait 0.5\nexpect-not \"Home hint\"\n");

        var tutorial = _game.Find<TutorialGameCreator>();
        Assert.False(Overlay.IsShown);
        Assert.All(new[] { tutorial.home, tutorial.pause, tutorial.diagnosis, tutorial.definitiveMgmntText }, t => Assert.False(t!.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_task_hints_show_in_the_first_level_only(int level, bool shown)
    {
        _game.Play(TaskScripts.ToDiagnosis(level));
        _game.Driver.AssertShowing("Diagnosis hint", shown);

        _game.Play(TaskScripts.RightDiagnosis);
        _game.Driver.AssertShowing("Management hint", shown);

        _game.Play(TaskScripts.Manage("Give magnesium"));
        _game.Driver.AssertShowing("Plan hint", shown);
    }
}
