using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tests.Session;

public sealed class GameManagerTests
{
    private readonly HeadlessHost _host = new();
    private readonly GameManager _manager;
    private readonly CountingUploader _uploader = new();

    public GameManagerTests()
    {
        GameManager.ResetClassState();
        _manager = _host.CreateScene("Menu").CreateRoot("GameManager").AddComponent<GameManager>();
        _manager.apiScript = _uploader;
        _host.Frame(0);
    }

    [Fact]
    public void With_fixed_steps_of_half_a_second_the_minute_advances_on_the_120th_step()
    {
        _host.FixedDeltaTime = 0.5f;

        _host.Advance(119 * 0.5f, 0.5f);
        Assert.Equal(0, GameManager.minuteSpentThisSession);

        _host.Frame(0.5f);
        Assert.Equal(1, GameManager.minuteSpentThisSession);
        Assert.Equal(0, GameManager.SecondsTimer);
    }

    [Fact]
    public void The_play_clock_does_not_count_paused_time()
    {
        _host.TimeScale = 0;
        _host.Advance(90);
        Assert.Equal(0, GameManager.minuteSpentThisSession);
        Assert.Equal(0, GameManager.SecondsSpentThisSession);
    }

    [Fact]
    public void Wrong_diagnoses_are_counted_per_level_in_the_store_and_right_ones_change_nothing()
    {
        GameManager.SetLevel_Id(4);
        GameManager.AddWrongChoiceCountIn("WCD");
        GameManager.AddWrongChoiceCountIn("WCD");
        GameManager.AddRightChoiceCountIn("WCD");
        GameManager.AddWrongChoiceCountIn("nonsense");

        Assert.Equal(2, PrefsStore.GetInt("WCDScenario4"));
        Assert.Equal(2, GameManager.WCDCount);
        Assert.Equal(0, GameManager.WCICount + GameManager.WCMCount + GameManager.RCICount + GameManager.RCMCount);
    }

    [Theory]
    [InlineData("WCI", 1, 0, 1, 0)]
    [InlineData("WCM", 0, 1, 0, 1)]
    public void Choices_are_counted_by_situation(string situation, int wci, int wcm, int rci, int rcm)
    {
        GameManager.AddWrongChoiceCountIn(situation);
        GameManager.AddRightChoiceCountIn(situation);
        Assert.Equal((wci, wcm, rci, rcm), (GameManager.WCICount, GameManager.WCMCount, GameManager.RCICount, GameManager.RCMCount));
    }

    [Fact]
    public void Adding_a_negative_score_goes_below_zero_and_shows_it()
    {
        var display = _host.CreateScene("Level").CreateRoot("Score").AddComponent<TextElement>();
        GameManager.scoreText = display;
        GameManager.Score = 3;

        GameManager.AddScore(-5);

        Assert.Equal(-2, GameManager.Score);
        Assert.Equal("−2", display.Text);
        Assert.Contains("Yer correct -5 -2", _host.Log.Lines);
    }

    [Theory]
    [InlineData(false, 10, 10)]
    [InlineData(true, 10, 35)]
    public void Saving_the_total_score_adds_to_what_is_stored(bool stored, int add, int expected)
    {
        if (stored) PrefsStore.SetInt("TS", 25);
        GameManager.SaveTotalScore(add);
        Assert.Equal(expected, PrefsStore.GetInt("TS"));
    }

    [Fact]
    public void Without_a_signed_in_player_nothing_is_counted_or_sent()
    {
        GameManager.minuteSpentThisSession = 3;
        GameManager.Score = 40;

        GameManager.UploadLevelAtemptsTimeTotalScore();

        Assert.False(PrefsStore.HasKey("TS"));
        Assert.False(PrefsStore.HasKey("TTSIA"));
        Assert.Equal(3, GameManager.minuteSpentThisSession);
        Assert.Empty(_uploader.LevelReports);
        Assert.Contains("No full name ", _host.Log.Lines);
    }

    [Fact]
    public void After_a_sign_out_the_empty_name_still_updates_and_sends_both_bodies()
    {
        GameManager.full_name = "";
        GameManager.phoneNo = "9876543210";
        GameManager.SetLevel_Id(6);
        GameManager.Score = 75;
        GameManager.minuteSpentThisSession = 4;
        GameManager.AddAttemptedLevels();

        GameManager.UploadLevelAtemptsTimeTotalScore();

        Assert.Equal(75, PrefsStore.GetInt("TS"));
        Assert.Equal(4, PrefsStore.GetInt("TTSIA"));
        Assert.Equal(0, GameManager.minuteSpentThisSession);
        var report = Assert.Single(_uploader.LevelReports);
        Assert.Equal((6, 75), (report.LevelId, report.Score));
        var summary = Assert.Single(_uploader.Summaries);
        Assert.Equal(new StatisticsSummary("", "9876543210", 75, 1, 0, 4), summary);
    }

    [Fact]
    public void Two_uploads_add_only_the_minutes_since_the_previous_one()
    {
        GameManager.full_name = "Asha";
        GameManager.minuteSpentThisSession = 5;
        GameManager.UploadLevelAtemptsTimeTotalScore();
        GameManager.minuteSpentThisSession = 2;
        GameManager.UploadLevelAtemptsTimeTotalScore();

        Assert.Equal(7, PrefsStore.GetInt("TTSIA"));
        Assert.Equal(new[] { 5, 7 }, _uploader.Summaries.Select(s => s.TotalMinutes));
    }

    [Fact]
    public void Loading_a_level_clears_the_counters_and_marks_but_not_the_score()
    {
        GameManager.WCICount = GameManager.RCMCount = GameManager.TotalCorrectChoiceManagement = 3;
        GameManager.investigationEndTime = GameManager.levelEndTime = 9;
        GameManager.totalTImeSpent = 12;
        GameManager.Score = 50;
        GameManager.minuteSpentThisSession = 8;

        GameManager.SetLevel_Id(2);
        GameManager.ResetPreviosScenarioScore();

        Assert.Equal((2, 8f, 0f), (GameManager.Level_Id, GameManager.levelStartTime, GameManager.levelEndTime));
        Assert.Equal(0, GameManager.WCICount + GameManager.RCMCount + GameManager.TotalCorrectChoiceManagement);
        Assert.Equal(0, GameManager.investigationEndTime);
        Assert.Equal((12, 50), (GameManager.totalTImeSpent, GameManager.Score));
        Assert.Empty(GameManager.allGeneratedReports!);
    }

    [Fact]
    public void Starting_fills_the_font_slots_and_the_speech_sheet()
    {
        var heading = new FontAsset("Noto Sans Devanagari", FontRole.Heading, LegacyHindi: true);
        var manager = _host.CreateScene("Other").CreateRoot("GM").AddComponent<GameManager>();
        manager.hindiHeadingFont2set = heading;
        _host.Frame();

        Assert.Same(heading, GameManager.hindiHeadingFont);
        Assert.Equal(1652234932, GameManager.hindiTTSsheetLoaded);
        Assert.Same(manager, GameManager.reference);
    }

    [Fact]
    public void A_new_session_starts_from_the_values_of_a_fresh_run()
    {
        GameManager.full_name = "Asha";
        GameManager.SetLevel_Id(7);
        GameManager.Score = 60;
        GameManager.Language = LanguageType.Hindi;
        GameManager.cardMapping[3] = "Blood pressure";
        _host.Advance(2);

        GameManager.ResetClassState();

        Assert.Null(GameManager.full_name);
        Assert.Equal((1, 2, 29, 30, 1), (GameManager.Level_Id, GameManager.cellOffset, GameManager.specialScenario1, GameManager.specialScenario2, GameManager.playerBadgeLevel));
        Assert.Equal((0, LanguageType.English, 0f), (GameManager.Score, GameManager.Language, GameManager.SecondsSpentThisSession));
        Assert.Empty(GameManager.cardMapping);
        Assert.Null(GameManager.reference);
    }
}
