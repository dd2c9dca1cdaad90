using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>Whole levels played through the headless host to their end: success, a cleared level replayed, and the critical ends.</summary>
public sealed class LevelEndTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    public LevelEndTests() => _game.Host.Session.full_name = "Asha Worker";

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Success_stores_the_level_score_under_the_level_key_counts_it_and_uploads_once()
    {
        // One wrong plan pick on the way: R = 4 investigation + 1 management + 3 plan, W = 1.
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + """
            swipe left
            wait 1
            press "ChooseDefinitive"
            wait 0.3
            expect "Wrong: the loading dose first"
            press "CloseDoctor"
            wait 1
            swipe right
            wait 1
            swipe right
            wait 1

            """ + TaskScripts.PlanInOrder.Replace("swipe right\nwait 1\n", "", StringComparison.Ordinal) + """
            wait 4.8
            expect-not "Score : "
            wait 0.3
            expect "Well done"
            wait 0.4
            expect "Score : 90"
            """);

        Assert.Equal((8, 1), (_game.Host.Session.RCICount + _game.Host.Session.RCMCount, _game.Host.Session.WCICount + _game.Host.Session.WCMCount));
        Assert.Equal(90, _game.Host.Prefs.GetInt("3"));
        Assert.Equal(1, _game.Host.Prefs.GetInt(GameManager.NoOfCompletedLevels));
        Assert.Equal(1, _game.Host.Session.sucessfull);
        var report = Assert.Single(_game.Uploader.LevelReports);
        Assert.Equal(90, report.Score);
        Assert.Single(_game.Uploader.Summaries);
        _game.Host.Advance(30);
        Assert.Single(_game.Uploader.LevelReports);
    }

    [Fact]
    public void A_critical_end_after_a_success_in_the_run_carries_no_stamp_of_that_success()
    {
        _game.Play(TaskScripts.ToSuccess(3));
        var won = Assert.Single(_game.Uploader.LevelReports);
        Assert.False(string.IsNullOrEmpty(won.ManagementTimeCompletion));
        Assert.Equal(won.ManagementTimeCompletion, won.ScenarioTimeCompletion);

        // The level again, perhaps by another player on this device: a wrong management card stamps nothing.
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + """
            press "Start Send home"
            wait 0.3
            press "CloseDoctor"
            wait 3
            """);
        Assert.Equal(2, _game.Uploader.LevelReports.Count);
        var critical = _game.Uploader.LevelReports[1];
        Assert.Equal(("", ""), (critical.ScenarioTimeCompletion ?? "", critical.ManagementTimeCompletion ?? ""));
        Assert.False(string.IsNullOrEmpty(critical.DiagnosisTimeCompletion));
    }

    [Fact]
    public void A_replay_of_a_cleared_level_stores_counts_and_uploads_nothing_and_shows_the_running_points_named_as_such()
    {
        _game.Host.Prefs.SetInt("3", 55);
        _game.Host.Prefs.SetInt(GameManager.NoOfCompletedLevels, 4);

        _game.Play(TaskScripts.ToSuccess(3) + "wait 0.5\n");

        Assert.Equal(55, _game.Host.Prefs.GetInt("3"));
        Assert.Equal(4, _game.Host.Prefs.GetInt(GameManager.NoOfCompletedLevels));
        Assert.Empty(_game.Uploader.LevelReports);
        Assert.Empty(_game.Uploader.Summaries);
        // Running points: 8 right answers at 10, the diagnosis' 10.
        Assert.Equal(90, _game.Host.Session.Score);
        _game.Driver.AssertShowing("Points : 90");
        _game.Driver.AssertShowing("points in this replay");
        _game.Driver.AssertShowing("Score : ", false);
        _game.Driver.AssertShowing("of your choices were right", false);
        Assert.Equal(1, _game.Host.Session.sucessfull);
    }

    [Fact]
    public void A_wrong_diagnosis_ends_the_level_critical_with_one_upload()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + """
            swipe left
            wait 1
            press "ChooseDiagnosis"
            wait 0.3
            expect "Are you sure?"
            press "ConfirmDiagnosisYes"
            wait 0.5
            expect "Not the right diagnosis"
            expect-not "Choose the diagnosis"
            press "ToCriticalScreen"
            wait 0.5
            expect "Wrong diagnosis"
            wait 60
            """);

        Assert.Equal(1, _game.Host.Session.patientCritical);
        Assert.Equal(1, _game.Host.Session.WCDCount);
        Assert.Equal(1, _game.Host.Prefs.GetInt(GameManager.WrongDiagnosisKeyPrefix + "3"));
        Assert.Single(_game.Uploader.LevelReports);
        Assert.False(_game.Host.Prefs.HasKey("3"));
        Assert.False(_game.Object(TopBarLayout.HomeButtonName).ActiveSelf);
    }

    [Fact]
    public void No_in_the_diagnosis_confirmation_leaves_the_choice_open()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + """
            press "ChooseDiagnosis"
            wait 0.3
            press "ConfirmDiagnosisNo"
            wait 0.5
            expect "Choose the diagnosis"
            expect-not "Right diagnosis!"
            """);

        Assert.Equal(40, _game.Host.Session.Score);
        Assert.Equal(0, _game.Host.Session.WCDCount);
    }

    [Fact]
    public void A_wrong_management_card_ends_the_level_critical_two_seconds_later_with_one_upload()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + """
            press "Start Send home"
            wait 0.3
            expect "Wrong: she needs care now"
            press "CloseDoctor"
            wait 1.5
            expect-not "Wrong management"
            wait 0.3
            expect "Wrong management"
            wait 30
            """);

        Assert.Equal(1, _game.Host.Session.patientCritical);
        Assert.Equal((1, 0), (_game.Host.Session.WCMCount, _game.Host.Session.RCMCount));
        // The plan's three steps on offer, counted once although both plan screens read them.
        Assert.Equal(3, _game.Host.Session.TotalCorrectChoiceManagement);
        Assert.Single(_game.Uploader.LevelReports);
        Assert.True(_game.Object("Management Send home").Find("Incorrect")!.ActiveSelf);
    }

    [Theory]
    [InlineData("Give magnesium", DefinitiveManagementLayout.ScreenName)]
    [InlineData("Refer now", DefinitiveManagementLayout.SpecialScreenName)]
    public void Each_right_management_card_leads_to_its_plan_screen_and_the_hub_follows(string card, string planScreen)
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage(card));

        Assert.Equal(1, _game.Host.Session.RCMCount);
        var shown = _game.Host.Panels.Find(planScreen, "Hospital").Single();
        Assert.True(shown.IsShown);
        Assert.False(_game.Host.Panels.Find(PatientManagementLayout.ScreenName, "Hospital").Single().IsShown);
        Assert.Same(shown, _game.Find<Tasks.PatientManamentScreenCreator>().sceenToGoFromPrimaryScreen);
        _game.Driver.AssertShowing("Plan 1");
    }

    [Fact]
    public void After_one_management_pick_no_other_card_can_be_picked()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + """
            press "Start Give magnesium"
            wait 0.3
            press "CloseDoctor"
            wait 0.5
            """);

        Assert.All(new[] { "Start Give magnesium", "Start Refer now", "Start Send home" },
            name => Assert.False(_game.Driver.FindButton(name)!.Interactable));
    }

    [Fact]
    public void A_countdown_that_runs_out_in_the_five_seconds_after_the_plan_is_the_one_end()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder);
        _game.Find<Scenario.PaitentProfileCreator>().timeLeft = 3;

        _game.Play("""
            wait 6
            expect "Time ran out for Asha"
            expect-not "Well done"
            """);

        Assert.Single(_game.Uploader.LevelReports);
        Assert.False(_game.Host.Prefs.HasKey("3"));
        Assert.Equal(0, _game.Host.Session.sucessfull);
    }

    [Fact]
    public void A_heartbeat_that_starts_in_the_five_seconds_after_the_plan_is_silent_on_the_success_screen()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder);
        _game.Find<Scenario.PaitentProfileCreator>().timeLeft = 122;
        var heartbeat = Game.Frontend.SoundHolder.Of(_game.Host)!.audSrc2!;

        _game.Play("wait 3");
        Assert.True(heartbeat.IsPlaying);
        _game.Play("""
            wait 2.5
            expect "Well done"
            """);

        Assert.False(heartbeat.IsPlaying);
    }

    [Theory]
    [InlineData("wrong diagnosis")]
    [InlineData("time up")]
    [InlineData("success")]
    public void Once_the_level_has_ended_the_immediate_completion_changes_nothing(string end)
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + end switch
        {
            "wrong diagnosis" => "swipe left\nwait 1\npress \"ChooseDiagnosis\"\nwait 0.3\npress \"ConfirmDiagnosisYes\"\nwait 0.5\n",
            "success" => TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanInOrder + "wait 5.2\n",
            _ => "",
        });
        if (end == "time up")
        {
            _game.Find<Scenario.PaitentProfileCreator>().timeLeft = 1.5f;
            _game.Host.Advance(1);
        }
        var cause = _game.Host.Session.Ending.Cause;
        var stored = _game.Host.Prefs.HasKey("3") ? _game.Host.Prefs.GetInt("3") : (int?)null;
        Assert.NotNull(cause);

        _game.FindAll<Tasks.DefinitiveManagementScreenCreator>().First(p => p.Owner.Name == DefinitiveManagementLayout.ScreenName).TextScenarioComplete();
        _game.Host.Advance(1);

        Assert.Equal(cause, _game.Host.Session.Ending.Cause);
        Assert.Equal(stored, _game.Host.Prefs.HasKey("3") ? _game.Host.Prefs.GetInt("3") : null);
        Assert.Equal(end == "success" ? 1 : 0, _game.Host.Prefs.GetInt(GameManager.NoOfCompletedLevels));
        Assert.Single(_game.Uploader.LevelReports);
        Assert.Equal(end == "success", _game.Host.Panels.Find(OutcomeLayouts.Success, "Hospital").Single().IsShown);
    }

    // The press takes two frames of 1/60 s, one or two 20 ms steps of the countdown; the 50 ms frame
    // after it runs two or three more before the confirmed diagnosis goes on in that frame. So 1.05 s
    // left runs out just before the diagnosis ends its step, 1.5 s left half a second after.
    [Theory]
    [InlineData("", 1.05f, OutcomeLayouts.CriticalTimeUp, 40)]
    [InlineData("", 1.5f, OutcomeLayouts.CriticalTimeUp, 50)]
    [InlineData("swipe left\nwait 1\n", 1.05f, OutcomeLayouts.CriticalTimeUp, 40)]
    [InlineData("swipe left\nwait 1\n", 1.5f, DiagnosisLayout.WrongScreen, 40)]
    public void A_diagnosis_confirmed_as_the_countdown_runs_out_leaves_one_end_with_one_upload(string toCard, float secondsLeft, string endScreen, int score)
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + toCard + "press \"ChooseDiagnosis\"\nwait 0.3\n");
        _game.Find<Scenario.PaitentProfileCreator>().timeLeft = secondsLeft;

        _game.Driver.Press(DiagnosisLayout.ConfirmYesName);
        _game.Host.Frame(0.05f);
        _game.Host.Advance(2);

        Assert.Equal(endScreen, Assert.Single(new[] { DiagnosisLayout.RightScreen, DiagnosisLayout.WrongScreen, OutcomeLayouts.CriticalTimeUp },
            name => _game.Host.Panels.Find(name, "Hospital").Single().IsShown));
        Assert.Null(_game.Driver.FindButton(DiagnosisLayout.ToManagementName));
        Assert.Equal(score, _game.Host.Session.Score);
        Assert.Single(_game.Uploader.LevelReports);
        _game.Host.Advance(30);
        Assert.Single(_game.Uploader.LevelReports);
    }

    [Fact]
    public void The_immediate_completion_records_and_shows_success_at_once()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium"));
        var plan = _game.FindAll<Tasks.DefinitiveManagementScreenCreator>().First(p => p.Owner.Name == DefinitiveManagementLayout.ScreenName);

        plan.TextScenarioComplete();
        _game.Host.Frame();

        Assert.Equal(1, _game.Host.Session.sucessfull);
        Assert.Equal(100, _game.Host.Prefs.GetInt("3"));
        Assert.Single(_game.Uploader.LevelReports);
        Assert.True(_game.Host.Panels.Find(OutcomeLayouts.Success, "Hospital").Single().IsShown);
    }
}
