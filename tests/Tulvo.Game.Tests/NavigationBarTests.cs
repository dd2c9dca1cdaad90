using Tulvo.Game.Frontend;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Input;
using Tulvo.Platform.Speech;

namespace Tulvo.Game.Tests;

/// <summary>The navigation bar's pause, sound and reader controls, and the quit confirmation, played through the headless host.</summary>
public sealed class NavigationBarTests : IDisposable
{
    private const string StartedLevel = """
        level 3
        wait 0.5
        press "Read the case"
        press "CaseBack"
        wait 2

        """;

    private readonly LevelSession _game = new(SampleTasks.Workbook(3));
    private readonly FakeSpeechEngine _speech = new();

    public NavigationBarTests() => _game.Host.Speech.Implementation = _speech;

    public void Dispose()
    {
        _game.Host.Speech.Implementation = new FakeSpeechEngine();
        _game.Dispose();
    }

    private PaitentProfileCreator Patient => _game.Find<PaitentProfileCreator>();

    [Fact]
    public void Pause_stops_the_countdown_a_tenth_of_a_second_after_the_press_until_continue()
    {
        _game.Play(StartedLevel);
        _game.Driver.Press(NavigationBarLayout.PauseButtonName);
        var atPress = Patient.timeLeft;

        _game.Host.Advance(0.3f);
        var stopped = Patient.timeLeft;
        Assert.InRange(atPress - stopped, 0.06f, 0.14f);
        Assert.Equal(0, _game.Host.TimeScale);
        _game.Driver.AssertShowing("Paused");
        _game.Host.Advance(20);
        Assert.Equal(stopped, Patient.timeLeft);

        _game.Driver.Press(NavigationBarLayout.ContinueButtonName);
        _game.Host.Advance(1);
        Assert.Equal(1, _game.Host.TimeScale);
        Assert.InRange(stopped - Patient.timeLeft, 0.9f, 1.1f);
        _game.Driver.AssertNotShowing("Paused");
    }

    [Fact]
    public void Continue_pressed_before_the_pause_takes_hold_leaves_the_game_running()
    {
        _game.Play(StartedLevel);
        _game.Driver.Press(NavigationBarLayout.PauseButtonName);
        _game.Driver.Press(NavigationBarLayout.ContinueButtonName);
        var atContinue = Patient.timeLeft;

        _game.Host.Advance(1);
        Assert.Equal(1, _game.Host.TimeScale);
        Assert.InRange(atContinue - Patient.timeLeft, 0.9f, 1.1f);
        _game.Driver.AssertNotShowing("Paused");
        _game.Driver.PressKey(Key.Escape);
        _game.Host.Advance(0.5f);
        _game.Driver.AssertShowing("Quit the game?");
    }

    [Fact]
    public void The_case_text_drawn_under_the_pause_screen_comes_back_on_continue()
    {
        _game.Play(StartedLevel + """
            press "Read the case"
            press "Pause"
            wait 0.3
            press "Continue"
            wait 0.5
            expect "Asha is 32 weeks pregnant"
            """);

        var sheet = _game.Object(CaseScenarioLayout.ScreenName).Find("Sheet")!;
        Assert.Equal(PrimaryScreenCreator.DrawingOrder, sheet.GetComponent<Platform.Widgets.CanvasLayer>()!.SortingOrder);
    }

    [Fact]
    public void Sound_off_survives_into_the_next_level()
    {
        _game.Play(StartedLevel + """
            press "SoundOff"
            press "Home"
            wait 0.5
            press "LeaveYes"
            wait 1
            """);
        Assert.Equal(1, _game.Host.Prefs.GetInt(PrefsKeys.Mute));

        _game.Play(StartedLevel);

        Assert.True(_game.Host.Audio.Paused);
        Assert.NotNull(_game.Driver.FindButton(NavigationBarLayout.UnmuteButtonName));
        Assert.Null(_game.Driver.FindButton(NavigationBarLayout.MuteButtonName));
        Assert.False(_game.Host.Speech.IsInitialised);

        _game.Driver.Press(NavigationBarLayout.UnmuteButtonName);
        Assert.Equal(0, _game.Host.Prefs.GetInt(PrefsKeys.Mute));
        Assert.False(_game.Host.Audio.Paused);
        Assert.True(_game.Host.Speech.IsInitialised);
    }

    [Fact]
    public void A_new_level_without_a_stored_choice_is_unmuted_and_stores_it()
    {
        _game.Play(StartedLevel);

        Assert.Equal(0, _game.Host.Prefs.GetInt(PrefsKeys.Mute));
        Assert.NotNull(_game.Driver.FindButton(NavigationBarLayout.MuteButtonName));
    }

    [Fact]
    public void Continue_while_muted_runs_the_game_again_but_leaves_the_reader_off()
    {
        _game.Play(StartedLevel + """
            press "SoundOff"
            press "Pause"
            wait 0.3
            press "Continue"
            wait 0.2
            """);

        Assert.Equal(1, _game.Host.TimeScale);
        Assert.False(_game.Host.Speech.IsInitialised);
    }

    [Fact]
    public void Reading_aloud_ducks_the_music_until_the_speech_ends()
    {
        _game.Play(StartedLevel + """
            press "Read the case"
            press "ReadCaseAloud"
            """);
        var music = SoundHolder.Of(_game.Host)!.audSrc!;
        Assert.Equal(("Asha is 32 weeks pregnant and has a headache.", SpeechService.English, "speech_1"), _speech.Spoken.Single());
        Assert.Equal(Speak.DuckedVolume, music.Volume);

        _game.Driver.Press(ReadAloudLayout.CaseButtonName);
        Assert.Equal("speech_2", _speech.Spoken[^1].UtteranceId);
        _speech.Finish();
        _game.Host.Advance(1.5f);
        Assert.InRange(music.Volume, 0.5f, 0.8f);
        _game.Host.Advance(1.6f);
        Assert.Equal(1, music.Volume, 3);
    }

    [Fact]
    public void Muted_reading_speaks_nothing_and_leaves_the_music_alone()
    {
        _game.Play(StartedLevel + """
            press "SoundOff"
            press "Read the case"
            press "ReadCaseAloud"
            """);

        Assert.Empty(_speech.Spoken);
        Assert.Equal(1, SoundHolder.Of(_game.Host)!.audSrc!.Volume, 3);
    }

    [Fact]
    public void The_reader_off_control_stops_the_speech_and_brings_the_music_back()
    {
        _game.Play(StartedLevel + """
            press "Read the case"
            press "ReadCaseAloud"
            press "ReadAloudOff"
            wait 3.1
            """);

        Assert.True(_speech.Stops > 0);
        Assert.False(_game.Host.Speech.IsInitialised);
        Assert.Equal(1, SoundHolder.Of(_game.Host)!.audSrc!.Volume, 3);
        Assert.NotNull(_game.Driver.FindButton(NavigationBarLayout.SpeechOnButtonName));

        _game.Driver.Press(NavigationBarLayout.SpeechOnButtonName);
        Assert.True(_game.Host.Speech.IsInitialised);
    }

    // The engine reports no end of an utterance it is told to stop, so the game itself must bring the music back.
    [Theory]
    [InlineData("press \"Pause\"\nwait 0.3\npress \"Continue\"\n")]
    [InlineData("press \"SoundOff\"\n")]
    public void Pause_or_sound_off_during_a_reading_stops_it_and_brings_the_music_back(string stop)
    {
        _game.Play(StartedLevel + """
            press "Read the case"
            press "ReadCaseAloud"

            """ + stop);
        Assert.True(_speech.Stops > 0);

        _game.Host.Advance(3.1f);
        Assert.Equal(1, SoundHolder.Of(_game.Host)!.audSrc!.Volume, 3);
    }

    [Fact]
    public void Escape_asks_before_quitting_and_only_yes_closes_the_program()
    {
        _game.Play(StartedLevel);
        _game.Driver.PressKey(Key.Escape);
        _game.Host.Advance(0.5f);
        _game.Driver.AssertShowing("Quit the game?");

        _game.Driver.Press(NavigationBarLayout.QuitNoName);
        _game.Host.Advance(0.5f);
        _game.Driver.AssertNotShowing("Quit the game?");
        Assert.False(_game.Host.QuitRequested);

        _game.Driver.PressKey(Key.Escape);
        _game.Host.Advance(0.5f);
        _game.Driver.Press(NavigationBarLayout.QuitYesName);
        Assert.True(_game.Host.QuitRequested);
        Assert.Empty(_game.Uploader.LevelReports);
    }

    [Fact]
    public void The_quit_confirmation_rises_over_the_level_a_tenth_of_a_second_after_it_opens_and_not_while_paused()
    {
        _game.Play(StartedLevel);
        var layer = _game.Object(NavigationBarLayout.QuitScreenName).GetComponent<Platform.Widgets.CanvasLayer>()!;
        _game.Driver.PressKey(Key.Escape);
        Assert.Equal(NavigationBarLayout.QuitDrawingOrder, layer.SortingOrder);
        _game.Host.Advance(0.15f);
        Assert.Equal(QuitScreenCreator.DrawingOrder, layer.SortingOrder);
        _game.Driver.Press(NavigationBarLayout.QuitNoName);

        _game.Play("press \"Pause\"\nwait 0.3\n");
        _game.Driver.PressKey(Key.Escape);
        _game.Host.Advance(0.5f);
        _game.Driver.AssertNotShowing("Quit the game?");
        _game.Driver.AssertShowing("Paused");
    }

    [Fact]
    public void Escape_in_the_tenth_of_a_second_before_the_pause_takes_hold_opens_nothing()
    {
        _game.Play(StartedLevel);
        _game.Driver.Press(NavigationBarLayout.PauseButtonName);
        _game.Driver.PressKey(Key.Escape);
        _game.Host.Advance(0.5f);

        Assert.False(_game.Host.Panels.Find(NavigationBarLayout.QuitScreenName, "Hospital").Single().IsShown);
        _game.Driver.AssertShowing("Paused");
        Assert.Equal(0, _game.Host.TimeScale);
    }
}
