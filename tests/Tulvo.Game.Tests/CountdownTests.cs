using Tulvo.Game.Frontend;
using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests;

/// <summary>The patient's clock: the countdown, the drift of the signs, the heartbeat and the critical end.</summary>
public sealed class CountdownTests : IDisposable
{
    private const float Frame = 0.1f;
    private readonly LevelSession _game = new(SampleLevel.Workbook(3));

    public void Dispose() => _game.Dispose();

    private PaitentProfileCreator Patient => _game.Find<PaitentProfileCreator>();

    private void StartClock()
    {
        GameManager.full_name = "Asha Worker";
        _game.Play("""
            level 3
            wait 0.5
            press "Read the case"
            press "CaseBack"
            """);
    }

    // The clock stops when the patient goes critical, so a run also ends there.
    private void RunUntilLeft(float secondsLeft)
    {
        var patient = Patient;
        while (patient.timeLeft > secondsLeft && GameManager.patientCritical == 0) _game.Host.Frame(Frame);
    }

    [Fact]
    public void The_countdown_starts_with_the_game_and_the_signs_drift_towards_their_end()
    {
        _game.Play("""
            level 3
            wait 5
            expect "10:00"
            expect "min \n left"
            """);
        StartClock();
        _game.Host.Advance(30.5f);
        Assert.True(_game.Driver.IsShowing("9:29"));

        // Temperature 98 → 104 over ten minutes: 98.6 after a minute.
        RunUntilLeft(540);
        Assert.True(_game.Driver.IsShowing("Temp 98.6 °F"), string.Join(" | ", _game.Driver.VisibleTexts()));
        // Systolic 140 → 80: 109.5 after 305 s, shown rounded up.
        RunUntilLeft(295);
        Assert.True(_game.Driver.IsShowing("BP = 110/70 mm of Hg"), string.Join(" | ", _game.Driver.VisibleTexts()));
    }

    [Fact]
    public void The_heartbeat_starts_at_two_minutes_and_the_patient_goes_critical_at_one_second()
    {
        StartClock();
        var heartbeat = SoundHolder.reference!.audSrc2!;

        RunUntilLeft(121);
        Assert.False(heartbeat.IsPlaying);
        RunUntilLeft(119);
        Assert.True(heartbeat.IsPlaying);

        RunUntilLeft(2);
        Assert.Equal(0, GameManager.patientCritical);
        Assert.Empty(_game.Uploader.LevelReports);
        RunUntilLeft(0.5f);

        Assert.Equal(1, GameManager.patientCritical);
        Assert.False(heartbeat.IsPlaying);
        Assert.True(_game.Driver.IsShowing("Time ran out for Asha"));
        Assert.True(_game.Driver.IsShowing("0:00"));
        Assert.False(_game.Driver.IsShowing("Read the case"));
        Assert.Null(_game.Driver.FindButton("Home"));
        Assert.Equal(0, _game.Host.Panels.HistoryCount);

        _game.Host.Advance(10, Frame);
        Assert.Single(_game.Uploader.LevelReports);
        Assert.Single(_game.Uploader.Summaries);
        Assert.True(_game.Driver.IsShowing("0:00"));
    }

    [Fact]
    public void The_critical_screen_leads_back_to_the_map_and_unloads_the_level()
    {
        StartClock();
        RunUntilLeft(0.5f);
        _game.Play("""
            wait 0.5
            press "Back to levels"
            wait 0.5
            """);
        Assert.Null(_game.Host.FindScene(Progression.LevelSceneNames.SceneName));
        Assert.Equal(0, _game.Host.Panels.HistoryCount);
    }
}
