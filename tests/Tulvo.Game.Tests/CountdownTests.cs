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
        _game.Host.Session.full_name = "Asha Worker";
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
        while (patient.timeLeft > secondsLeft && _game.Host.Session.patientCritical == 0) _game.Host.Frame(Frame);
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
        _game.Driver.AssertShowing("9:29");

        // Temperature 98 → 104 over ten minutes: 98.6 after a minute.
        RunUntilLeft(540);
        _game.Driver.AssertShowing("Temp 98.6 °F");
        // Systolic 140 → 80: 109.5 after 305 s, shown rounded up.
        RunUntilLeft(295);
        _game.Driver.AssertShowing("BP = 110/70 mm of Hg");
    }

    [Fact]
    public void The_heartbeat_starts_at_two_minutes_and_the_patient_goes_critical_at_one_second()
    {
        StartClock();
        var heartbeat = SoundHolder.Of(_game.Host)!.audSrc2!;

        RunUntilLeft(121);
        Assert.False(heartbeat.IsPlaying);
        RunUntilLeft(119);
        Assert.True(heartbeat.IsPlaying);

        RunUntilLeft(2);
        Assert.Equal(0, _game.Host.Session.patientCritical);
        Assert.Empty(_game.Uploader.LevelReports);
        RunUntilLeft(0.5f);

        Assert.Equal(1, _game.Host.Session.patientCritical);
        Assert.False(heartbeat.IsPlaying);
        _game.Driver.AssertShowing("Time ran out for Asha");
        _game.Driver.AssertShowing("0:00");
        _game.Driver.AssertNotShowing("Read the case");
        Assert.Null(_game.Driver.FindButton("Home"));
        Assert.Equal(0, _game.Host.Panels.HistoryCount);

        _game.Host.Advance(10, Frame);
        Assert.Single(_game.Uploader.LevelReports);
        Assert.Single(_game.Uploader.Summaries);
        _game.Driver.AssertShowing("0:00");
    }

    // The ways a player leaves a level: Home then Yes on the confirmation; starting a level while
    // this one is up, which replaces it; or letting the time run out and going back from the critical screen.
    private void Leave(string how)
    {
        switch (how)
        {
            case "home":
                _game.Play("""
                    press "Home"
                    wait 0.5
                    press "Yes"
                    wait 0.5
                    """);
                break;
            case "time up":
                RunUntilLeft(0.5f);
                _game.Play("""
                    wait 0.5
                    press "Back to levels"
                    wait 0.5
                    """);
                break;
            case "start again":
                // The next "level" line replaces the level that is up.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, "no such way of leaving a level");
        }
    }

    [Theory]
    [InlineData("home")]
    [InlineData("start again")]
    public void Leaving_a_level_stops_the_heartbeat_and_its_dip_of_the_music(string how)
    {
        StartClock();
        var sound = SoundHolder.Of(_game.Host)!;
        RunUntilLeft(100);
        Assert.True(sound.audSrc2!.IsPlaying);

        Leave(how);
        _game.Play("level 3\nwait 0.5");
        Assert.False(sound.audSrc2.IsPlaying);

        // The music went down under the heartbeat over fifty seconds; it does not go on sinking.
        _game.Host.Advance(60, Frame);
        Assert.False(sound.audSrc2.IsPlaying);
        Assert.Equal(1, sound.audSrc!.Volume, 2);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("time up")]
    public void The_next_level_swells_its_heartbeat_from_silence_again(string how)
    {
        StartClock();
        RunUntilLeft(60);
        Leave(how);
        var heartbeat = SoundHolder.Of(_game.Host)!.audSrc2!;
        Assert.False(heartbeat.IsPlaying);
        Assert.Equal(0, heartbeat.Volume);

        StartClock();
        RunUntilLeft(119);
        Assert.True(heartbeat.IsPlaying);
        Assert.InRange(heartbeat.Volume, 0, 0.05f);
        // The swell reaches full volume fifty seconds after the two-minute mark: half of it after twenty-five.
        RunUntilLeft(95);
        Assert.InRange(heartbeat.Volume, 0.45f, 0.55f);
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
