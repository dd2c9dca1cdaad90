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

    // One tip at a time, in the order a player meets the controls; a tip goes on when its control is used or by "Next tip".
    [Fact]
    public void The_first_level_shows_one_tip_at_a_time_at_the_control_it_names()
    {
        _game.Play("level 1\nwait 0.5");
        _game.Driver.AssertShowing("Read case hint");
        _game.Driver.AssertShowing("Home hint", false);
        AssertRingAround("Read the case");

        _game.Play("press \"Read the case\"\nwait 0.5");
        _game.Driver.AssertShowing("Read aloud hint");
        AssertRingAround("ReadCaseAloud");

        _game.Play("press \"NextTip\"\nwait 0.1");
        _game.Driver.AssertShowing("Back button hint");
        AssertRingAround("CaseBack");

        _game.Play("press \"CaseBack\"\nwait 0.5");
        _game.Driver.AssertShowing("Skip hint");
        foreach (var (tip, control) in new[] { ("Score hint", "ScoreText"), ("Pause hint", "Pause"), ("Home hint", "Home") })
        {
            _game.Play("press \"NextTip\"\nwait 0.1");
            _game.Driver.AssertShowing(tip);
            AssertRingAround(control);
        }
        _game.Play("press \"NextTip\"\nwait 0.1");
        _game.Driver.AssertShowing("Home hint", false);
        Assert.True(_game.Find<CoachMarks>().Finished);
    }

    [Fact]
    public void The_close_button_skips_every_tip_that_is_left_and_the_level_stays_playable()
    {
        _game.Play("""
            level 1
            wait 0.5
            press "CloseTutorial"
            wait 0.5
            expect-not "Read case hint"
            press "Read the case"
            wait 0.5
            expect-not "Read aloud hint"
            press "CaseBack"
            wait 0.5
            press "Start investigation"
            wait 0.5
            """);
        Assert.False(Overlay.IsShown);
    }

    private void AssertRingAround(string control)
    {
        var target = _game.Driver.FindButton(control)?.Owner ?? _game.Object(control);
        var ring = _game.Object("CoachRing");
        Assert.True(ring.ActiveInHierarchy);
        Assert.True(ring.Rect.Contains(target.Rect.WorldPosition), $"the ring is not round {control}");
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
