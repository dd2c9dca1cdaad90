using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The debug panel and the field echo, which only a developer start has.</summary>
public sealed class DeveloperAidTests
{
    [Fact]
    public void Without_the_developer_start_there_is_no_debug_panel()
    {
        var game = new MenuSession();
        game.ToMainMenu();

        Assert.Null(game.Driver.FindButton(DebugLayout.OpenButtonName));
        Assert.DoesNotContain(game.Host.Scenes.SelectMany(s => s.AllObjects()), o => o.GetComponent<DebugPanel>() is not null);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("")]
    [InlineData("12")]
    public void The_debug_panel_refuses_an_index_out_of_range_and_changes_no_group(string entry)
    {
        var game = new MenuSession(developer: true);
        game.ToMainMenu();
        game.Play($"""
            press "{DebugLayout.OpenButtonName}"
            wait 0.5
            """);
        var panel = game.Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<DebugPanel>()).OfType<DebugPanel>().Single();
        panel.levelNo!.Text = entry;

        game.Play($"""
            press "{DebugLayout.CompleteButtonName}"
            wait 6
            expect "is not a group index from 0 to 4"
            """);

        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, game.Parts.Groups.Select(g => g.unLocked));
        Assert.False(game.Parts.BadgePanel.IsShown);
    }

    [Fact]
    public void Entering_1_unlocks_the_second_group_with_its_badge_and_it_stays_open_when_the_map_is_redrawn_for_a_language()
    {
        var game = new MenuSession(developer: true);
        game.ToMainMenu();
        game.Play($"""
            press "{DebugLayout.OpenButtonName}"
            wait 0.5
            """);
        game.Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<DebugPanel>()).OfType<DebugPanel>().Single().levelNo!.Text = "1";

        game.Play($"""
            press "{DebugLayout.CompleteButtonName}"
            wait 1.2
            """);

        Assert.Equal(1, game.Parts.Groups[1].unLocked);
        Assert.Equal(2, game.Host.Session.playerBadgeLevel);
        Assert.True(game.Parts.BadgePanel.IsShown);
        Assert.True(game.Parts.Groups[1].buttonOnLevelMap!.Button.Interactable);

        game.Play("""
            wait 5
            language hindi
            wait 3.2
            """);

        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, game.Parts.Groups.Select(g => g.unLocked));
        Assert.True(game.Parts.Groups[1].buttonOnLevelMap!.Button.Interactable);
    }

    [Fact]
    public void Opening_a_group_that_has_cleared_levels_keeps_them_cleared_with_their_scores()
    {
        var store = new Platform.Storage.MemoryPrefs();
        store.SetInt(PrefsKeys.ClearedLevel(2), 70);
        var game = new MenuSession(store, developer: true);
        game.ToMainMenu();
        game.Play($"""
            wait 3.2
            press "{DebugLayout.OpenButtonName}"
            wait 0.5
            """);
        game.Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<DebugPanel>()).OfType<DebugPanel>().Single().levelNo!.Text = "0";

        game.Play($"""
            press "{DebugLayout.CompleteButtonName}"
            wait 6
            expect-level 2 cleared
            expect-level 1 open
            """);

        Assert.Contains(LevelMapReading.Lines(game.Host), l => l.StartsWith("  2 cleared 70 ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_field_echo_appends_the_whole_text_at_every_change_and_marks_the_end_of_editing()
    {
        var game = new MenuSession(developer: true);
        game.ToMainMenu();
        game.Play($"""
            press "{DebugLayout.OpenButtonName}"
            wait 0.5
            """);
        var echo = game.Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<DebugLogin>()).OfType<DebugLogin>().Single();
        game.Driver.Tap(echo.inputField!.Rect.WorldPosition);

        game.Driver.Type("a");
        game.Driver.Type("b");
        game.Driver.PressKey(Platform.Input.Key.Enter);

        Assert.Equal(" a ab\nedit end", echo.debugText!.Text);
    }
}
