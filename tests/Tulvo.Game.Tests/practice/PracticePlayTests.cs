/*
 * Plays practices of one task in a headless level session and checks what they change. Practise
 * makes an item, lets a day pass and hands the due item to PracticeRun; the script then opens the
 * level, which runs as a practice because Begin came first. When the task ends, the result moves
 * the item on the schedule and the end screen tells when it returns. AssertNothingElseChanged then
 * looks for traces an ordinary level would leave in the store and the uploader.
 */
using Tulvo.Game.Practice;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests.Practice;

/// <summary>A practice of one task of the sample case: the case, that task alone, its result on the schedule, and nothing else changed.</summary>
public sealed class PracticePlayTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    /// <summary>
    /// With no name at all the session counts and sends nothing, so the checks that nothing was
    /// sent would pass for the wrong reason. A name makes them mean something.
    /// </summary>
    public PracticePlayTests() => _game.Host.Session.full_name = "Asha Worker";

    public void Dispose() => _game.Dispose();

    private PracticeSchedule Schedule => PracticeSchedule.For(_game.Host.Session);

    // The sample case's time limit: 10 minutes.
    private const float LevelSeconds = 600;

    /// <summary>
    /// Opens the level and closes the case again, which brings the play to the point where the
    /// practised task can start. The two-part test swaps the level number in this text.
    /// </summary>
    private const string ReadTheCase = """
        level 3
        wait 0.5
        press "Read the case"
        press "CaseBack"
        wait 0.5

        """;

    // An item of that task made a day ago, now due, and its practice begun as the menu's list begins it.
    private void Practise(PracticeTask task)
    {
        Schedule.Missed(3, [task]);
        _game.Play("advance-days 1");
        // Single fails unless exactly one item is due, so a test cannot begin the wrong one. Begin
        // must come before the script loads the level.
        _game.Host.Session.Part<PracticeRun>().Begin(Assert.Single(Schedule.Due()));
    }

    /// <summary>
    /// Looks for the keys rather than their values, so even a written zero would fail. It fits a
    /// session in which no ordinary level has been played yet, and so must run before one is.
    /// </summary>
    private void AssertNothingElseChanged()
    {
        var prefs = _game.Host.Prefs;
        Assert.False(prefs.HasKey(PrefsKeys.ClearedLevel(3)));
        Assert.False(prefs.HasKey(PrefsKeys.TotalScore));
        Assert.False(prefs.HasKey(PrefsKeys.CompletedLevels));
        Assert.False(prefs.HasKey(PrefsKeys.TotalTimeSpent));
        Assert.False(prefs.HasKey(PrefsKeys.WrongDiagnoses(3)));
        Assert.Empty(_game.Uploader.LevelReports);
        Assert.Empty(_game.Uploader.Summaries);
        Assert.False(prefs.HasKey(PrefsKeys.EndedLevel(3)));
    }

    // The practice's choices go up as a level's do, marked as practice and as no attempt at the level.
    private void AssertSentAsPractice()
    {
        var sent = Assert.Single(_game.Uploader.LevelChoices);
        // The first attempt flag is false although this store has no earlier play of the level: a
        // practice does not use up the first attempt.
        Assert.Equal((LevelChoicesUpload.PracticeMode, 3, false), (sent.Mode, sent.LevelId, sent.FirstAttempt));
        Assert.Contains("\"mode\":\"practice\",\"level\":3,", Game.Online.ProtocolBodies.LevelChoices(sent), StringComparison.Ordinal);
    }

    /// <summary>
    /// Fails on a second item as well as on none, so each use also checks that the practice made no
    /// item for another task.
    /// </summary>
    private PracticeItem Item => Assert.Single(Schedule.Items);

    [Fact]
    public void A_diagnosis_practice_starts_after_the_case_with_the_investigation_done_and_its_reports_shown()
    {
        Practise(PracticeTask.Diagnosis);
        _game.Play(ReadTheCase);
        var patient = _game.Find<PaitentProfileCreator>();

        // The investigation is done: it can no longer be skipped and the diagnosis is the step to do.
        Assert.False(_game.Object("SkipInvestigation").GetComponent<Platform.Widgets.ButtonElement>()!.Interactable);
        Assert.True(_game.Object("Diagnosis").GetComponent<Platform.Widgets.ButtonElement>()!.Interactable);
        // The practice gets a share of the level's 600 seconds, rounded to whole seconds, but no
        // less than the least time allowed.
        Assert.Equal(MathF.Max(PracticePlay.LeastSeconds, MathF.Round(LevelSeconds * PracticePlay.TaskShare)), patient.timeValue);
        // The case has already been read here, yet the time left is within a second of the full
        // limit.
        Assert.Equal(patient.timeValue, patient.timeLeft, 1f);

        _game.Play("""
            press "Make a diagnosis"
            wait 0.5
            press "Reports"
            wait 0.5
            expect "Hb 11 g/dl"
            expect "Protein ++"
            expect-not "B positive"
            press "Proceed to diagnosis"
            wait 1

            """ + TaskScripts.RightDiagnosis + "wait 2.5\n");
        _game.Driver.AssertShowing("Well done. This step comes back in 3 days.");
        Assert.Equal(1, Item.Stage);
        // The three days count from the answer, a few seconds before the script ends, so the due
        // time may lie up to ten seconds short.
        Assert.InRange(Item.DueUtc, _game.Host.Clock.UtcNow.AddDays(3).AddSeconds(-10), _game.Host.Clock.UtcNow.AddDays(3));
        var result = Assert.Single(_game.Host.Session.Part<PracticeRun>().Results);
        Assert.Equal((PlayResult.PracticeMode, 3, PracticeTask.Diagnosis, true), (result.Mode, result.Level, result.Task, result.Right));
        Assert.Equal("English", result.Language);
        Assert.All(result.Choices, c => Assert.True(c.Right));
        AssertNothingElseChanged();
    }

    [Fact]
    public void A_wrong_pick_in_a_plan_practice_starts_the_item_again_and_makes_no_other_item()
    {
        Practise(PracticeTask.Plan);
        _game.Play(ReadTheCase + """
            press "Manage"
            wait 1

            """ + TaskScripts.PlanWithOneWrongPick + "wait 7.5\n");

        // The plan was completed and the play counts as a success, yet the practice is still
        // wrong: one wrong pick on the way is enough.
        Assert.Equal(1, _game.Host.Session.sucessfull);
        _game.Driver.AssertShowing("Not yet. This step comes back tomorrow");
        Assert.True(_game.Object(PracticeEndLayout.ScreenName).GetComponent<ScreenPanel>()!.IsShown);
        // Started again at the wrong pick.
        Assert.Equal((PracticeTask.Plan, 0), (Item.Task, Item.Stage));
        // The wrong pick comes before the rest of the plan and the closing wait, so the allowance
        // is 30 seconds here.
        Assert.InRange(Item.DueUtc, _game.Host.Clock.UtcNow.AddDays(1).AddSeconds(-30), _game.Host.Clock.UtcNow.AddDays(1));
        Assert.False(Assert.Single(_game.Host.Session.Part<PracticeRun>().Results).Right);
        AssertNothingElseChanged();
        AssertSentAsPractice();
    }

    [Fact]
    public void An_investigation_practice_ends_when_its_tests_have_run_and_its_debrief_opens_from_the_end()
    {
        Practise(PracticeTask.Investigation);
        // The script stops once the right tests have run and makes no diagnosis; the practice has
        // to end by itself at that point.
        _game.Play(Scripts.ToInvestigation(3) + Scripts.PickBothSteps + Scripts.RunRightTests + "wait 2.5\n");

        _game.Driver.AssertShowing("Well done. This step comes back in 3 days.");
        Assert.Equal(1, Item.Stage);
        _game.Play("press \"WhatHappened\"\nwait 0.5");
        Assert.True(_game.Object(DebriefLayout.ScreenName).GetComponent<ScreenPanel>()!.IsShown);
        _game.Driver.AssertShowing("Investigation task");
        AssertNothingElseChanged();
    }

    [Fact]
    public void A_practice_that_runs_out_of_time_is_wrong_and_the_next_level_from_the_map_counts_again()
    {
        Practise(PracticeTask.Management);
        // Nothing is done after the case is read, and the wait outlasts the task's share of the
        // time by five seconds.
        _game.Play(ReadTheCase + $"wait {LevelSeconds * PracticePlay.TaskShare + 5}\n");

        Assert.Equal(1, _game.Host.Session.patientCritical);
        _game.Driver.AssertShowing("Not yet. This step comes back tomorrow");
        Assert.Equal(0, Item.Stage);
        AssertNothingElseChanged();

        // Begin is not called for this play, so the level must be recorded as usual and the
        // finished practice must not carry over into it.
        _game.Play(TaskScripts.ToSuccess(3));
        Assert.True(_game.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(3)));
    }

    [Fact]
    public void A_plan_practice_of_the_first_part_of_the_two_part_case_ends_with_its_plan()
    {
        // A session of its own, because the two parts are cases 29 and 30 and the shared one holds
        // case 3.
        using var game = new LevelSession(SampleTasks.Workbook(29, 30));
        var schedule = PracticeSchedule.For(game.Host.Session);
        schedule.Missed(29, [PracticeTask.Plan]);
        game.Play("advance-days 1");
        game.Host.Session.Part<PracticeRun>().Begin(Assert.Single(schedule.Due()));

        game.Play(ReadTheCase.Replace("level 3", "level 29", StringComparison.Ordinal) + """
            press "Manage and monitor"
            wait 1

            """ + TaskScripts.PlanInOrder + "wait 2.5\n");

        game.Driver.AssertShowing("Well done. This step comes back in 3 days.");
        Assert.Equal(1, Assert.Single(schedule.Items).Stage);
        // Finishing the plan ends the practice without clearing the first part.
        Assert.False(game.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(29)));
    }
}
