/*
 * Plays scripted runs of the sample workbook's case 3 in a headless level session and checks the
 * practice items its mistakes leave behind. A play records the missed tasks, the schedule turns
 * them into dated items, and the tests move the host's clock to see when they come due. Two tests
 * leave the level aside: one answers a single item at a fixed time, the other shares one store
 * between two schedules.
 */
using Tulvo.Game.Practice;
using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Practice;

/// <summary>The practice items a level's mistakes make, and when each comes due again.</summary>
public sealed class PracticeItemsTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fetched from the session at each use, so a test that changes the store or the clock holds no
    /// older schedule of its own.
    /// </summary>
    private PracticeSchedule Schedule => PracticeSchedule.For(_game.Host.Session);

    // The sample case to success with a wrong investigation pick and a wrong plan pick on the way.
    private void PlayWithTwoWrongSteps() =>
        _game.Play(TaskScripts.ToDiagnosis(3).Replace(Scripts.PickBothSteps, TaskScripts.WrongInvestigationPick + Scripts.PickBothSteps, StringComparison.Ordinal)
            + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanWithOneWrongPick + "wait 5.2\n");

    [Fact]
    public void A_level_with_two_wrong_steps_makes_two_items_due_in_a_day_and_counts_as_usual()
    {
        var start = _game.Host.Clock.UtcNow;
        PlayWithTwoWrongSteps();

        Assert.Equal(1, _game.Host.Session.sucessfull);
        var items = Schedule.Items.OrderBy(i => i.Task).ToList();
        Assert.Equal([(3, PracticeTask.Investigation), (3, PracticeTask.Plan)], items.Select(i => (i.Level, i.Task)));
        Assert.All(items, i => Assert.Equal(0, i.Stage));
        // The wrong picks fall somewhere between the start and the end of the play, so the due
        // time is bounded by a day after both moments.
        Assert.All(items, i => Assert.InRange(i.DueUtc, start.AddDays(1), _game.Host.Clock.UtcNow.AddDays(1)));
        // The level itself is recorded as any level is.
        Assert.True(_game.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(3)));
    }

    [Fact]
    public void A_level_without_a_wrong_step_makes_none_and_a_lost_level_makes_its_own()
    {
        _game.Play(TaskScripts.ToSuccess(3));
        // Empty after a clean play in the same session, so the item found after the second play
        // can come from the lost one alone.
        Assert.Empty(Schedule.Items);

        // Lost on the wrong diagnosis: that task comes back.
        _game.Play(TaskScripts.ToDiagnosis(3) + """
            swipe left
            wait 1
            press "ChooseDiagnosis"
            wait 0.3
            press "ConfirmDiagnosisYes"
            wait 1

            """);
        Assert.Equal(1, _game.Host.Session.patientCritical);
        Assert.Equal([(3, PracticeTask.Diagnosis)], Schedule.Items.Select(i => (i.Level, i.Task)));
    }

    [Fact]
    public void Each_item_comes_due_on_its_day_and_a_replay_with_the_same_mistake_starts_it_again()
    {
        PlayWithTwoWrongSteps();
        // Counted from the end of the play, 23 hours leave both items short of their day; the
        // further day takes them past it.
        _game.Host.Clock.Advance(TimeSpan.FromHours(23));
        Assert.Empty(Schedule.Due());
        _game.Play("advance-days 1");
        Assert.Equal(2, Schedule.Due().Count);

        // Plan goes from stage 0 to 1 and waits three days, which leaves Investigation, still
        // unanswered, as the one due.
        Schedule.Answered(3, PracticeTask.Plan, right: true);
        Assert.Equal([PracticeTask.Investigation], Schedule.Due().Select(i => i.Task));
        // Three days bring Plan due again while Investigation has stayed due, hence two.
        _game.Play("advance-days 3");
        Assert.Equal(2, Schedule.Due().Count);

        // The replay pulls Plan back from stage 1 and gives both items a new day to wait, so
        // nothing is due straight after it.
        PlayWithTwoWrongSteps();
        Assert.All(Schedule.Items, i => Assert.Equal(0, i.Stage));
        Assert.Empty(Schedule.Due());
    }

    // Right moves to the next gap of 1, 3, 7, 21 days (the last repeats); wrong starts again at a day.
    [Theory]
    [InlineData(0, true, 1, 3)]
    [InlineData(1, true, 2, 7)]
    [InlineData(2, true, 3, 21)]
    [InlineData(3, true, 3, 21)]
    [InlineData(0, false, 0, 1)]
    [InlineData(3, false, 0, 1)]
    public void An_answer_moves_the_item_to_its_next_gap(int stage, bool right, int nextStage, int days)
    {
        var now = new DateTime(2026, 3, 14, 4, 0, 0, DateTimeKind.Utc);
        // The item is answered at the very moment it is due, so the gap counts from the answer:
        // stage 1 answered right on 14 March gives stage 2, due on 21 March.
        var next = new PracticeItem(5, PracticeTask.Management, stage, now).Answered(right, now);

        Assert.Equal((nextStage, now.AddDays(days)), (next.Stage, next.DueUtc));
    }

    /// <summary>
    /// Three kinds of damage: text that is no JSON, a task name that does not exist, and a stage of
    /// 9 where the gaps end at stage 3.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[{\"Level\":3,\"Task\":\"Nonsense\",\"Stage\":0,\"DueUtc\":\"2026-03-15T04:00:00Z\"}]")]
    [InlineData("[{\"Level\":3,\"Task\":\"Plan\",\"Stage\":9,\"DueUtc\":\"2026-03-15T04:00:00Z\"}]")]
    public void A_damaged_store_entry_reads_as_no_items_and_the_next_level_writes_them_afresh(string stored)
    {
        _game.Host.Prefs.SetString(PrefsKeys.PracticeItems, stored);
        Assert.Empty(Schedule.Items);

        PlayWithTwoWrongSteps();
        Assert.Equal(2, Schedule.Items.Count);
    }

    [Fact]
    public void The_items_are_written_through_to_the_store()
    {
        var prefs = new Platform.Storage.MemoryPrefs();
        var schedule = new PracticeSchedule(prefs, _game.Host.Clock, _game.Host.Log);
        // Diagnosis is missed twice in one call but makes one item.
        schedule.Missed(7, [PracticeTask.Diagnosis, PracticeTask.Diagnosis, PracticeTask.Plan]);

        // The second schedule shares nothing with the first but the store, so what it lists must
        // have been written there.
        var reread = new PracticeSchedule(prefs, _game.Host.Clock, _game.Host.Log);
        Assert.Equal([(7, PracticeTask.Diagnosis), (7, PracticeTask.Plan)], reread.Items.Select(i => (i.Level, i.Task)));
        // Level 8 has no item, and answering for it gives null instead of making one.
        Assert.Null(reread.Answered(8, PracticeTask.Plan, right: true));
    }
}
