using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests;

/// <summary>The level's dialogs stand in one place and follow one another: the one beneath closes before the next opens.</summary>
public sealed class DialogOrderTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    public void Dispose() => _game.Dispose();

    private IReadOnlyList<ScreenPanel> Dialogs => _game.Find<DialogGroup>().Dialogs;

    private string[] OpenDialogs() => Dialogs.Where(d => d.IsShown).Select(d => d.PanelName).ToArray();

    [Fact]
    public void The_success_screen_opens_alone_though_the_last_pick_s_doctor_was_still_open()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder + "wait 0.3\n");
        Assert.Equal([DoctorPanelLayout.ScreenName], OpenDialogs());

        _game.Play("wait 5.2\nexpect \"Score : 100\"");

        Assert.Equal([OutcomeLayouts.Success], OpenDialogs());
    }

    [Fact]
    public void Time_running_out_under_the_doctor_closes_the_doctor_and_the_quit_question_closes_nothing()
    {
        // Ten minutes on the clock: the doctor opens five seconds before they run out and would stay ten.
        _game.Play(Scripts.ToInvestigation(3) + "wait 594\npress \"ChooseInvestigation\"\nwait 0.3\nkey escape\nwait 0.5\nexpect \"Yes\"");
        Assert.Contains(DoctorPanelLayout.ScreenName, OpenDialogs());
        _game.Play("press \"QuitNo\"\nwait 0.5");
        Assert.Contains(DoctorPanelLayout.ScreenName, OpenDialogs());

        _game.Play("wait 6");

        Assert.Equal([OutcomeLayouts.CriticalTimeUp], OpenDialogs());
    }

    [Fact]
    public void Every_dialog_s_surface_is_centred_on_the_screens_area()
    {
        _game.Play("level 3\nwait 0.5");
        var centres = Dialogs.Select(d => d.Owner.Find("Surface")!.Rect.WorldPosition).ToList();

        Assert.All(centres, c => Assert.Equal(Theme.PatientStripWidth + Theme.ScreenWidth / 2, c.X, 1));
        Assert.Single(centres.Select(c => MathF.Round(c.Y / 8)).Distinct());
    }
}
