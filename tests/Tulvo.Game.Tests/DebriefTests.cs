using Tulvo.Game.Debrief;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>The debrief's record of a level played to its end, and the debrief that shows it.</summary>
public sealed class DebriefTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(3));

    public void Dispose() => _game.Dispose();

    private LevelRecord PlayToSuccess()
    {
        _game.Play(TaskScripts.ToDiagnosis(3) + TaskScripts.RightDiagnosis + TaskScripts.Manage("Give magnesium") + TaskScripts.PlanWithOneWrongPick + "wait 5.2\n");
        Assert.Equal(1, _game.Host.Session.sucessfull);
        return _game.Find<DebriefRecorder>().record;
    }

    [Fact]
    public void The_record_holds_every_choice_in_order_with_its_verdict_card_and_the_card_that_was_due()
    {
        var record = PlayToSuccess();

        var verdicts = record.Choices.Select(c => c.Right).ToList();
        Assert.Equal(_game.Host.Session.RCICount + _game.Host.Session.RCMCount + 1 + _game.Host.Session.WCICount + _game.Host.Session.WCMCount, verdicts.Count);
        var wrong = Assert.Single(record.Choices, c => !c.Right);
        Assert.Equal("Loading dose", wrong.DueCard);
        Assert.Equal("4 g IV over 20 minutes", wrong.DueDetails);
        Assert.NotEqual("Loading dose", wrong.Card);
        Assert.Contains(record.Choices, c => c.Right && c.Card == "Loading dose");
        Assert.Equal(record.Choices.OrderBy(c => c.Seconds), record.Choices);
        Assert.Equal([wrong], record.Missed);
    }

    [Fact]
    public void The_record_samples_the_signs_over_the_level_and_times_each_task_in_play_order()
    {
        var record = PlayToSuccess();

        Assert.True(record.Vitals.Count >= 3, $"{record.Vitals.Count} samples");
        Assert.Equal(record.Vitals.OrderBy(v => v.Seconds), record.Vitals);
        Assert.NotEqual(record.Vitals[0].Pulse, record.Vitals[^1].Pulse);
        // Named as tasks, not as the hub's buttons, in the order they were played.
        Assert.Equal(["Investigation task", "Diagnosis task", "Management task", "Plan task"], record.Tasks.Select(t => t.Task));
        Assert.Contains(record.Choices, c => c.Task == "Diagnosis task" && c.Card == "Pre-eclampsia");
        Assert.All(record.Tasks, t => Assert.True(t.Seconds > 0, t.Task));
        // Time on the hub belongs to no task.
        Assert.InRange(record.Tasks.Sum(t => t.Seconds), record.Vitals[^1].Seconds - 5, record.Vitals[^1].Seconds);
    }

    // Dots a dot's width apart share the lowest lane; closer ones climb; with every lane taken they move right.
    [Theory]
    [InlineData(new float[] { 0, 100, 200 }, new[] { 0, 0, 0 }, new float[] { 0, 100, 200 })]
    [InlineData(new float[] { 0, 5, 10, 40 }, new[] { 0, 1, 2, 0 }, new float[] { 0, 5, 10, 40 })]
    [InlineData(new float[] { 0, 1, 2, 3, 4 }, new[] { 0, 1, 2, 0, 1 }, new float[] { 0, 1, 2, 30, 31 })]
    public void Choices_close_in_time_get_dots_that_do_not_cover_each_other(float[] xs, int[] lanes, float[] placed)
    {
        var dots = DebriefLayout.DotLanes(xs);

        Assert.Equal(lanes, dots.Select(d => d.Lane));
        Assert.Equal(placed, dots.Select(d => d.X));
        foreach (var lane in dots.GroupBy(d => d.Lane))
            Assert.All(lane.Zip(lane.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X >= 30, $"{pair.First} {pair.Second}"));
    }

    [Fact]
    public void What_happened_opens_the_debrief_over_the_success_screen_with_the_choices_and_the_missed_step()
    {
        PlayToSuccess();

        _game.Play("press \"WhatHappened\"\nwait 0.5");

        _game.Driver.AssertShowing("Loading dose");
        _game.Driver.AssertShowing("4 g IV over 20 minutes");
        Assert.True(_game.Object(DebriefLayout.ScreenName).GetComponent<Platform.Ui.ScreenPanel>()!.IsShown);
        Assert.NotEmpty(_game.Object(DebriefLayout.ScreenName).Find("ChartSheet")!.Find("Chart")!.Children);
        _game.Play("press \"DebriefBack\"\nwait 0.5\nexpect \"Well done\"");
    }

    [Fact]
    public void Each_choice_is_listed_in_its_verdicts_colour_after_its_mark_with_its_lines_hung_under_its_text()
    {
        var record = PlayToSuccess();

        _game.Play("press \"WhatHappened\"\nwait 0.5");

        var body = _game.Object(DebriefLayout.ScreenName).Find("ListSheet")!.Find("Record")!.GetComponent<Platform.Widgets.TextElement>()!;
        var text = body.Text!;
        var coloured = body.Runs.Select(r => (Line: text.Substring(r.Start, r.Length), r.Color)).ToList();
        var choiceLines = text.Split('\n').Where(l => l.StartsWith(DebriefScreen.RightMark, StringComparison.Ordinal) || l.StartsWith(DebriefScreen.WrongMark, StringComparison.Ordinal)).ToList();
        // One run a choice, the whole line: its mark, number, time, task, card and verdict; the doctor's words stay in ink.
        Assert.Equal(choiceLines, coloured.Select(c => c.Line));
        Assert.Equal(record.Choices.Select(c => c.Right ? Scenes.Shared.Theme.Done : Scenes.Shared.Theme.Critical), coloured.Select(c => c.Color));
        Assert.Equal(record.Choices.Select(c => c.Right ? DebriefScreen.RightMark : DebriefScreen.WrongMark), coloured.Select(c => c.Line[..1]));
        Assert.All(record.Choices.Where(c => c.Feedback.Length > 0), c => Assert.Contains("\n\t" + c.Feedback, text));
        Assert.Contains("\t4 g IV over 20 minutes", text);
        Assert.True(body.TabStop > 0);
    }

    [Fact]
    public void The_chart_draws_each_sign_by_its_name_against_its_shaded_normal_range_over_a_time_scale()
    {
        PlayToSuccess();

        _game.Play("press \"WhatHappened\"\nwait 0.5");

        var chart = _game.Object(DebriefLayout.ScreenName).Find("ChartSheet")!.Find("Chart")!;
        string Text(string name) => chart.Find(name)!.GetComponent<Platform.Widgets.TextElement>()!.Text ?? "";
        Assert.Equal(["Pulse", "BP", "Resp", "Temp"], new[] { "Pulse", "Systolic", "Respiration", "Temperature" }.Select(k => Text(k + " name")));
        Assert.Equal(("100", "60"), (Text("Pulse high"), Text("Pulse low")));
        Assert.Equal("99.5", Text("Temperature high"));
        Assert.NotNull(chart.Find("Pulse normal"));
        Assert.Equal("0:00", Text("Time 0"));
    }

    // The axis is the normal range with a quarter of its width either side, widened to every value.
    [Theory]
    [InlineData(60, 100, new float[] { 80, 90 }, 50, 110)]
    [InlineData(60, 100, new float[] { 80, 140 }, 50, 140)]
    [InlineData(12, 20, new float[] { 4 }, 4, 22)]
    [InlineData(0, 8, new float[] { }, 0, 10)]
    public void A_signs_axis_holds_its_normal_range_and_every_value(float low, float high, float[] values, float least, float most) =>
        Assert.Equal((least, most), new NormalRange(low, high).Axis(values));

    [Theory]
    [InlineData(55, 15)]
    [InlineData(105, 15)]
    [InlineData(106, 30)]
    [InlineData(600, 120)]
    [InlineData(100000, 3600)]
    public void The_time_scale_is_marked_at_most_seven_times_besides_zero(float end, float step) =>
        Assert.Equal(step, DebriefLayout.TickSeconds(end));
}
