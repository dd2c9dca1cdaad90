using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests;

/// <summary>Starting and leaving a level: the per-level state, the menu's panels, the scene and the music.</summary>
public sealed class LevelLoadingTests : IDisposable
{
    private readonly LevelSession _game = new(SampleLevel.Workbook(3, 12));
    private readonly ScreenPanel _loading;
    private readonly ScreenPanel _map;

    public LevelLoadingTests()
    {
        var menu = _game.Host.CreateScene("MenuPanels").CreateRoot("Panels");
        _loading = menu.CreateChild(LevelSceneNames.LoadingScreen).AddComponent<ScreenPanel>();
        _loading.Hide(false);
        _map = menu.CreateChild(LevelSceneNames.LevelSelectionScreen).AddComponent<ScreenPanel>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Starting_a_level_resets_the_level_state_and_swaps_the_map_for_the_loading_screen()
    {
        _game.Host.Session.Score = 40;
        _game.Host.Session.Ending.TimeUp();
        _game.Host.Session.WCICount = 3;
        _game.Host.Prefs.SetInt(GameManager.NoOfAttempedLevels, 4);
        var order = new List<string>();
        _loading.Opened.Add(() => order.Add("loading shown " + _game.Host.Session.Level_Id));
        using var loaded = _game.Host.Panels.AddGameEventHandler(LevelSceneNames.LoadEvent, () => order.Add("event " + _game.Host.Session.Level_Id));
        _map.Closed.Add(() => order.Add($"map hidden {_game.Host.Session.Level_Id} {_game.Host.Session.Score} {_game.Host.Prefs.GetInt(GameManager.NoOfAttempedLevels)}"));

        _game.Launcher.StartLevel(12);

        Assert.Equal(new[] { "loading shown 1", "event 1", "map hidden 12 0 5" }, order);
        Assert.Equal((0, 0), (_game.Host.Session.patientCritical, _game.Host.Session.WCICount));
        Assert.NotNull(_game.Host.FindScene(LevelSceneNames.SceneName));
        _game.Host.Advance(1.2f);
        Assert.False(_loading.IsShown);
        Assert.Equal("scenario-loop", SoundHolder.Of(_game.Host)!.audSrc!.Clip!.Name);
    }

    [Fact]
    public void Every_screen_of_a_level_reads_the_content_the_level_started_with()
    {
        _game.Play("""
            level 12
            wait 1.2
            press "ReadCase"
            wait 0.5
            """);

        var screens = _game.FindAll<UIElementCreator>().ToList();
        Assert.NotEmpty(screens);
        Assert.All(screens, s => Assert.Equal((_game.Host.Session.DocName, 14), (s.content?.DocName, s.content?.Row)));
    }

    [Fact]
    public void Leaving_through_the_confirmation_records_nothing_and_unloads_the_level()
    {
        _game.Host.Session.full_name = "Asha Worker";
        _game.Play("""
            level 3
            wait 1.2
            press "Home"
            wait 0.5
            expect "Leave this level?"
            press "No"
            wait 0.5
            expect-not "Leave this level?"
            press "Home"
            wait 0.5
            press "Yes"
            wait 0.5
            """);
        Assert.Null(_game.Host.FindScene(LevelSceneNames.SceneName));
        Assert.True(_map.IsShown);
        Assert.False(_game.Host.Prefs.HasKey(GameManager.NoOfCompletedLevels));
        Assert.False(_game.Host.Prefs.HasKey(GameManager.TotalScore));
        Assert.False(_game.Host.Prefs.HasKey("3"));
        Assert.Empty(_game.Uploader.LevelReports);

        // The music dips, and a second later the menu loop rises back to full over a second.
        _game.Host.Advance(2);
        Assert.Equal("menu-loop", SoundHolder.Of(_game.Host)!.audSrc!.Clip!.Name);
        Assert.Equal(1, SoundHolder.Of(_game.Host)!.audSrc!.Volume, 2);
    }

    [Fact]
    public void A_level_started_again_replaces_the_one_that_is_up()
    {
        _game.Play("level 3\nwait 0.5\nlevel 12\nwait 0.5");
        Assert.Single(_game.Host.Scenes, s => s.Name == LevelSceneNames.SceneName);
        Assert.Single(_game.FindAll<Scenario.PrimaryScreenCreator>());
        Assert.Equal(12, _game.Host.Session.Level_Id);
    }
}
