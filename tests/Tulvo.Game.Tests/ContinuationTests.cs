using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>Level 29 goes on at 28 weeks as level 30; only the end of level 30 records, under "29", the score of both parts.</summary>
public sealed class ContinuationTests : IDisposable
{
    private readonly LevelSession _game = new(SampleTasks.Workbook(29, 30));

    public ContinuationTests() => _game.Host.Session.full_name = "Asha Worker";

    public void Dispose() => _game.Dispose();

    private static string WithoutDiagnosis(string hubLines) => hubLines + Scripts.PickBothSteps + Scripts.RunRightTests + """
        press "InvestigationContinue"
        wait 0.5
        expect-not "Make a diagnosis"
        press "Manage and monitor"
        wait 0.5

        """ + TaskScripts.Manage("Give magnesium");

    // Neither special level has a countdown or a diagnosis: a wrong management card is the critical screen they reach.
    [Theory]
    [InlineData(29)]
    [InlineData(30)]
    public void A_wrong_management_card_on_a_special_level_shows_the_special_critical_message(int level)
    {
        _game.Play(Scripts.ToInvestigation(level) + Scripts.PickBothSteps + Scripts.RunRightTests + """
            press "InvestigationContinue"
            wait 0.5
            press "Manage and monitor"
            wait 0.5

            """ + TaskScripts.Manage("Send home") + """
            wait 0.5
            expect "Special critical message"
            expect-not "Wrong management"
            """);
        Assert.Equal(1, _game.Host.Session.patientCritical);
    }

    [Fact]
    public void Level_29_continues_into_level_30_and_the_combined_score_is_stored_under_29()
    {
        _game.Play(WithoutDiagnosis(Scripts.ToInvestigation(29)) + TaskScripts.PlanInOrder + """
            wait 4.8
            expect-not "The 28-week visit went well"
            wait 0.4
            expect "The 28-week visit went well"
            """);
        Assert.False(_game.Host.Prefs.HasKey("29"));
        Assert.Empty(_game.Uploader.LevelReports);
        var firstPart = (_game.Host.Session.RCICount + _game.Host.Session.RCMCount, _game.Host.Session.WCICount + _game.Host.Session.WCMCount, _game.Host.Session.Score);
        Assert.Equal((8, 0), (firstPart.Item1, firstPart.Item2));

        _game.Play("""
            press "StartWeek28"
            wait 1.5
            expect "Part two title"

            """);
        Assert.Equal(30, _game.Host.Session.Level_Id);
        Assert.Equal(firstPart, (_game.Host.Session.RCICount + _game.Host.Session.RCMCount, _game.Host.Session.WCICount + _game.Host.Session.WCMCount, _game.Host.Session.Score));

        var level30 = Scripts.ToInvestigation(30).Replace("level 30\n", "", StringComparison.Ordinal);
        // One wrong plan pick in the second part, from which the deck is turned back to its start.
        var plan = TaskScripts.WrongPlanPick + TaskScripts.PlanInOrder;
        _game.Play(WithoutDiagnosis(level30) + plan + """
            wait 5.6
            expect "Score : 94"
            """);

        Assert.Equal((16, 1), (_game.Host.Session.RCICount + _game.Host.Session.RCMCount, _game.Host.Session.WCICount + _game.Host.Session.WCMCount));
        Assert.Equal(94, _game.Host.Prefs.GetInt("29"));
        Assert.False(_game.Host.Prefs.HasKey("30"));
        Assert.Equal(1, _game.Host.Prefs.GetInt(GameManager.NoOfCompletedLevels));
        var report = Assert.Single(_game.Uploader.LevelReports);
        Assert.Equal((30, 94), (report.LevelId, report.Score));

        // The second part's debrief tells the whole case: the first part's choices first, each part named.
        var record = _game.Find<Debrief.DebriefRecorder>().record;
        Assert.Equal(17, record.Choices.Count);
        Assert.Equal([(0, "Part one title"), (8, "Part two title")], record.Parts.Select(p => (p.FirstChoice, p.Name)));
        Assert.True(record.Parts[1].Seconds > 0);
        Assert.All(record.Choices.Skip(8), c => Assert.True(c.Seconds >= record.Parts[1].Seconds));
        Assert.Equal(record.Vitals.OrderBy(v => v.Seconds), record.Vitals);
        _game.Play("press \"WhatHappened\"\nwait 0.5\nexpect \"Part one title\"\nexpect \"Part two title\"");
    }

    [Fact]
    public void The_end_of_level_30_changes_nothing_when_29_is_stored_already()
    {
        _game.Host.Prefs.SetInt("29", 70);
        _game.Play(WithoutDiagnosis(Scripts.ToInvestigation(30)) + TaskScripts.PlanInOrder + "wait 5.2\n");

        Assert.Equal(70, _game.Host.Prefs.GetInt("29"));
        Assert.False(_game.Host.Prefs.HasKey(GameManager.NoOfCompletedLevels));
        Assert.Empty(_game.Uploader.LevelReports);
        Assert.Equal(1, _game.Host.Session.sucessfull);
    }
}
