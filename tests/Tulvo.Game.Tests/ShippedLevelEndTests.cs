using System.Globalization;
using Tulvo.Game.Devtools;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests;

/// <summary>Level 1 of the shipped content played by its player scripts from the hub to the success screen.</summary>
public sealed class ShippedLevelEndTests
{
    [Fact]
    public void The_player_script_plays_level_1_to_the_success_screen_and_prints_the_score()
    {
        var (score, output, session) = Play("level-1-to-success.txt");

        Assert.Contains("Score : " + score.ToString(CultureInfo.InvariantCulture), output, StringComparison.Ordinal);
        Assert.Equal(5, session.RCMCount - 1);
    }

    [Fact]
    public void The_same_path_in_Hindi_reaches_the_success_screen_with_the_English_score()
    {
        var (english, _, _) = Play("level-1-to-success.txt");
        var (hindi, output, session) = Play("level-1-to-success-hindi.txt");

        Assert.Equal(LanguageType.Hindi, session.Language);
        Assert.Equal(english, hindi);
        Assert.Contains("स्कोर : " + hindi.ToString(CultureInfo.InvariantCulture), output, StringComparison.Ordinal);
        Assert.Equal(5, session.RCMCount - 1);
    }

    [Fact]
    public void In_Hindi_the_debrief_times_each_task_with_no_colon_that_the_Hindi_font_reads_as_a_visarga()
    {
        var (_, output, _) = Play("level-1-to-success-hindi.txt", then: "press \"WhatHappened\"\nwait 0.5\ndump\n");

        Assert.Contains("हर काम में लगा समय", output, StringComparison.Ordinal);
        Assert.Contains("इलाज का प्लान - ", output, StringComparison.Ordinal);
        Assert.DoesNotMatch(@"ः \d", output);
    }

    [Fact]
    public void In_Hindi_a_right_pick_shows_its_points_with_a_plus_sign()
    {
        var host = new HeadlessHost();
        var content = ShippedContent.Folder();
        host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        var script = PlayerScript.Parse("language hindi\nlevel 1\nwait 1.5\npress \"ReadCase\"\nwait 0.5\npress \"CaseBack\"\nwait 0.5\npress \"StartInvestigation\"\nwait 1\npress \"ChooseInvestigation\"\nwait 0.5\n");

        script.Run(host, new LevelLauncher(host, content), new StringWriter());

        host.Driver.AssertShowing("+10 पॉइंट");
    }

    // Plays a script (and the lines after it) from a fresh start and returns the level's stored score, the script's output and the game's session.
    private static (int Score, string Output, GameSession Session) Play(string scriptFile, string then = "")
    {
        var host = new HeadlessHost();
        var content = ShippedContent.Folder();
        host.Spreadsheets = new XlsxSpreadsheetStore(content, Path.Combine(Path.GetTempPath(), "tulvo-no-user-content"));
        var launcher = new LevelLauncher(host, content);
        var script = PlayerScript.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", scriptFile)) + "\n" + then);
        var output = new StringWriter();

        script.Run(host, launcher, output);

        Assert.Equal(1, host.Session.sucessfull);
        Assert.Equal(LevelScore.OfCurrentLevel(host.Session), host.Prefs.GetInt("1"));
        return (host.Prefs.GetInt("1"), output.ToString(), host.Session);
    }
}
