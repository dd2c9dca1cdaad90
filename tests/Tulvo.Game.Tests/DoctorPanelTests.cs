using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>The doctor panel: points, its close button, and its closing by itself after the time limit.</summary>
public sealed class DoctorPanelTests : IDisposable
{
    private readonly LevelSession _game = new(SampleLevel.Workbook(3));
    private int _closeActions;

    public void Dispose() => _game.Dispose();

    private DrScreen Doctor => _game.Find<DrScreen>();

    /// <summary>A wrong pick opens the panel; from then on the host runs one fixed step a frame.</summary>
    private void OpenWithWrongPick()
    {
        _game.Play(Scripts.ToInvestigation(3));
        Doctor.closeButton!.Button.OnClick(() => _closeActions++);
        _game.Driver.Press("Choose");
    }

    private void FixedSteps(int count)
    {
        for (var i = 0; i < count; i++) _game.Host.Frame(_game.Host.FixedDeltaTime);
    }

    [Fact]
    public void The_panel_closes_by_itself_on_the_first_step_after_the_limit_and_only_once()
    {
        OpenWithWrongPick();
        // The press itself took up to two fixed steps; 10 s are 500 steps.
        FixedSteps(495);
        Assert.False(Doctor.closed);
        _game.Driver.AssertShowing("Wrong: start with the blood");

        FixedSteps(10);
        Assert.True(Doctor.closed);
        Assert.Equal(1, _closeActions);
        _game.Host.Advance(1);
        _game.Driver.AssertNotShowing("Wrong: start with the blood");
        Assert.NotNull(_game.Driver.FindButton("Choose"));

        FixedSteps(600);
        Assert.Equal(1, _closeActions);
    }

    [Fact]
    public void Closing_early_leaves_the_timer_nothing_to_do()
    {
        OpenWithWrongPick();
        _game.Play("wait 0.3\npress \"CloseDoctor\"");
        Assert.Equal(1, _closeActions);
        FixedSteps(600);
        Assert.Equal(1, _closeActions);
    }

    [Fact]
    public void A_right_then_a_wrong_response_add_the_points_of_the_interface_cells()
    {
        _game.Play(Scripts.ToInvestigation(3) + "wait 1");
        Doctor.OpenDrScreen("good", "", null, true);
        Assert.Equal(10, _game.Host.Session.Score);
        Doctor.OpenDrScreen("not so", "", null, false);
        Assert.Equal(5, _game.Host.Session.Score);
        Assert.Equal("not so", Doctor.feedbackText!.Text);
        Assert.False(Doctor.drCorrect!.ActiveSelf);
        Assert.True(Doctor.drWrong!.ActiveSelf);
    }

    [Fact]
    public void Opened_between_frames_it_is_still_open_at_ten_seconds_and_closed_one_step_later()
    {
        _game.Play(Scripts.ToInvestigation(3));
        Doctor.OpenDrScreen("first", "", null, true);
        FixedSteps(499);
        Assert.False(Doctor.closed);
        FixedSteps(2);
        Assert.True(Doctor.closed);
    }

    [Fact]
    public void Opening_again_restarts_the_timer()
    {
        _game.Play(Scripts.ToInvestigation(3));
        Doctor.OpenDrScreen("first", "", null, true);
        FixedSteps(400);
        Doctor.OpenDrScreen("second", "", null, true);
        FixedSteps(400);
        Assert.False(Doctor.closed);
        FixedSteps(102);
        Assert.True(Doctor.closed);
    }
}
