using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Session;

public sealed class GameManagerTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameManager _manager;
    private readonly CountingUploader _uploader = new();

    private GameSession Session => _host.Session;

    public GameManagerTests()
    {
        _manager = _host.CreateScene("Menu").CreateRoot("GameManager").AddComponent<GameManager>();
        _manager.apiScript = _uploader;
        _host.Frame(0);
    }

    [Fact]
    public void With_fixed_steps_of_half_a_second_the_minute_advances_on_the_120th_step()
    {
        _host.FixedDeltaTime = 0.5f;

        _host.Advance(119 * 0.5f, 0.5f);
        Assert.Equal(0, Session.minuteSpentThisSession);

        _host.Frame(0.5f);
        Assert.Equal(1, Session.minuteSpentThisSession);
        Assert.Equal(0, Session.secondsTimer);
    }

    [Fact]
    public void The_play_clock_does_not_count_paused_time()
    {
        _host.TimeScale = 0;
        _host.Advance(90);
        Assert.Equal(0, Session.minuteSpentThisSession);
        Assert.Equal(0, Session.secondsSpentThisSession);
    }

    [Fact]
    public void Wrong_diagnoses_are_counted_per_level_in_the_store_and_right_ones_change_nothing()
    {
        Session.SetLevel_Id(4);
        Session.AddWrongChoiceCountIn("WCD");
        Session.AddWrongChoiceCountIn("WCD");
        Session.AddRightChoiceCountIn("WCD");
        Session.AddWrongChoiceCountIn("nonsense");

        Assert.Equal(2, _host.Prefs.GetInt("WCDScenario4"));
        Assert.Equal(2, Session.WCDCount);
        Assert.Equal(0, Session.WCICount + Session.WCMCount + Session.RCICount + Session.RCMCount);
    }

    [Theory]
    [InlineData("WCI", 1, 0, 1, 0)]
    [InlineData("WCM", 0, 1, 0, 1)]
    public void Choices_are_counted_by_situation(string situation, int wci, int wcm, int rci, int rcm)
    {
        Session.AddWrongChoiceCountIn(situation);
        Session.AddRightChoiceCountIn(situation);
        Assert.Equal((wci, wcm, rci, rcm), (Session.WCICount, Session.WCMCount, Session.RCICount, Session.RCMCount));
    }

    [Fact]
    public void Adding_a_negative_score_goes_below_zero_and_shows_it()
    {
        var display = _host.CreateScene("Level").CreateRoot("Score").AddComponent<TextElement>();
        Session.scoreText = display;
        Session.Score = 3;

        Session.AddScore(-5);

        Assert.Equal(-2, Session.Score);
        Assert.Equal("−2", display.Text);
        Assert.Contains("Yer correct -5 -2", _host.Log.Lines);
    }

    [Theory]
    [InlineData(false, 10, 10)]
    [InlineData(true, 10, 35)]
    public void Saving_the_total_score_adds_to_what_is_stored(bool stored, int add, int expected)
    {
        if (stored) _host.Prefs.SetInt("TS", 25);
        Session.SaveTotalScore(add);
        Assert.Equal(expected, _host.Prefs.GetInt("TS"));
    }

    [Fact]
    public void Without_a_signed_in_player_nothing_is_counted_or_sent()
    {
        Session.minuteSpentThisSession = 3;
        Session.Score = 40;

        Session.UploadLevelAtemptsTimeTotalScore();

        Assert.False(_host.Prefs.HasKey("TS"));
        Assert.False(_host.Prefs.HasKey("TTSIA"));
        Assert.Equal(3, Session.minuteSpentThisSession);
        Assert.Empty(_uploader.LevelReports);
        Assert.Contains("No full name ", _host.Log.Lines);
    }

    [Fact]
    public void After_a_sign_out_the_empty_name_still_updates_and_sends_both_bodies()
    {
        Session.full_name = "";
        Session.phoneNo = "9876543210";
        Session.SetLevel_Id(6);
        Session.Score = 75;
        Session.minuteSpentThisSession = 4;
        Session.AddAttemptedLevels();

        Session.UploadLevelAtemptsTimeTotalScore();

        Assert.Equal(75, _host.Prefs.GetInt("TS"));
        Assert.Equal(4, _host.Prefs.GetInt("TTSIA"));
        Assert.Equal(0, Session.minuteSpentThisSession);
        var report = Assert.Single(_uploader.LevelReports);
        Assert.Equal((6, 75), (report.LevelId, report.Score));
        var summary = Assert.Single(_uploader.Summaries);
        Assert.Equal(new StatisticsSummary("", "9876543210", 75, 1, 0, 4), summary);
    }

    [Fact]
    public void Two_uploads_add_only_the_minutes_since_the_previous_one()
    {
        Session.full_name = "Asha";
        Session.minuteSpentThisSession = 5;
        Session.UploadLevelAtemptsTimeTotalScore();
        Session.minuteSpentThisSession = 2;
        Session.UploadLevelAtemptsTimeTotalScore();

        Assert.Equal(7, _host.Prefs.GetInt("TTSIA"));
        Assert.Equal(new[] { 5, 7 }, _uploader.Summaries.Select(s => s.TotalMinutes));
    }

    [Fact]
    public void Loading_a_level_clears_the_counters_and_marks_but_not_the_score()
    {
        Session.WCICount = Session.RCMCount = Session.TotalCorrectChoiceManagement = 3;
        Session.investigationEndTime = Session.levelEndTime = 9;
        Session.totalTImeSpent = 12;
        Session.Score = 50;
        Session.minuteSpentThisSession = 8;

        Session.SetLevel_Id(2);
        Session.ResetPreviosScenarioScore();

        Assert.Equal((2, 8f, 0f), (Session.Level_Id, Session.levelStartTime, Session.levelEndTime));
        Assert.Equal(0, Session.WCICount + Session.RCMCount + Session.TotalCorrectChoiceManagement);
        Assert.Equal(0, Session.investigationEndTime);
        Assert.Equal((12, 50), (Session.totalTImeSpent, Session.Score));
        Assert.Empty(Session.allGeneratedReports!);
    }

    [Fact]
    public void Starting_fills_the_font_slots_and_the_speech_sheet()
    {
        var heading = new FontAsset("Noto Sans Devanagari", FontRole.Heading, LegacyHindi: true);
        var manager = _host.CreateScene("Other").CreateRoot("GM").AddComponent<GameManager>();
        manager.hindiHeadingFont2set = heading;
        _host.Frame();

        Assert.Same(heading, Session.hindiHeadingFont);
        Assert.Equal(1652234932, Session.hindiTTSsheetLoaded);
        Assert.Same(manager, Session.reference);
    }

    [Fact]
    public void A_new_session_starts_from_the_values_of_a_fresh_run()
    {
        Session.full_name = "Asha";
        Session.SetLevel_Id(7);
        Session.Score = 60;
        Session.Language = LanguageType.Hindi;
        Session.cardMapping[3] = "Blood pressure";
        _host.Advance(2);

        _host.Session = new GameSession(_host);

        Assert.Null(Session.full_name);
        Assert.Equal((1, 2, 29, 30, 1), (Session.Level_Id, Session.cellOffset, Session.specialScenario1, Session.specialScenario2, Session.playerBadgeLevel));
        Assert.Equal((0, LanguageType.English, 0f), (Session.Score, Session.Language, Session.secondsSpentThisSession));
        Assert.Empty(Session.cardMapping);
        Assert.Null(Session.reference);
    }
}
