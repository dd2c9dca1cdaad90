/*
 * Covers what the title and the settings page do with stored preferences: language, volume, mute
 * and the clearing of data. Tests either fill a MemoryPrefs before building the session, to see
 * how start-up reads it, or press the settings buttons and then look at both the live session and
 * the stored value. Several go on to relaunch, because a preference has to hold for the next run
 * as well. Label texts go through Read, which makes Hindi in the legacy fonts comparable with
 * ordinary Unicode strings.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The title's countdown, the language it ends in, the language switch and clearing the stored data.</summary>
public sealed class TitleAndLanguageTests
{
    /// <summary>
    /// Null stands for a device with no language stored, which must come out as English.
    /// </summary>
    [Theory]
    [InlineData(null, LanguageType.English, "Play")]
    [InlineData("English", LanguageType.English, "Play")]
    [InlineData("Hindi", LanguageType.Hindi, "खेलें")]
    public void The_countdown_ends_on_the_sign_in_page_in_the_stored_language(string? stored, LanguageType expected, string play)
    {
        var store = new MemoryPrefs();
        if (stored is not null) store.SetString(PrefsKeys.Language, stored);
        var game = new MenuSession(store);

        // Half of the 3 second countdown in steps of 0.02 gives a fill of about 0.5, with a
        // hundredth allowed either way for stepping. The second advance brings the total to 3.02
        // seconds, one step past the end.
        game.Host.Advance(1.5f, 0.02f);
        Assert.InRange(game.Parts.Title.loadingBG!.FillAmount, 0.49f, 0.51f);
        Assert.True(game.Parts.TitlePanel.IsShown);
        game.Host.Advance(1.52f, 0.02f);

        // Two checks in one: without introDone the expression is true and the assertion fails, and
        // with it the title panel must be hidden.
        Assert.False(game.Host.Session.introDone ? game.Parts.TitlePanel.IsShown : true);
        Assert.True(game.Parts.SignInPanel.IsShown);
        Assert.Equal(expected, game.Host.Session.Language);
        Assert.Equal(play, Read(game.Parts.Menu.playBtnText!));
        Assert.Equal(expected == LanguageType.Hindi ? "TulvoHindi" : "Tulvo", game.Host.Session.DocName);
    }

    [Fact]
    public void A_title_started_again_in_the_same_run_skips_the_countdown_and_returns_to_the_group_being_played()
    {
        var game = new MenuSession();
        game.ToMainMenu();
        game.Play("""
            press "Play"
            wait 3.2
            press "MapGroup1"
            wait 0.5
            """);
        // Both values are changed behind the running game's back, so that the second title has to
        // show it reads the language afresh and resets the score to 0.
        game.Host.Prefs.SetString(PrefsKeys.Language, "Hindi");
        game.Host.Session.Score = 40;
        var again = game.Parts.Root.CreateChild("TitleAgain");
        var panel = again.AddComponent<ScreenPanel>();
        var title = again.AddComponent<TitleScreen>();
        title.MenuScreenScript = game.Parts.Menu;
        // Hides the map and the open group first, so that a group panel found showing afterwards
        // must have been brought back by the title.
        game.Parts.LevelMapPanel.Show(false);
        game.Parts.Groups[0].Owner.GetComponentInParent<ScreenPanel>()!.Hide(false);

        // One frame is enough because the countdown is skipped; a first title would need about 3
        // seconds to get this far.
        game.Host.Frame();

        Assert.Equal(0, game.Host.Session.Score);
        Assert.False(panel.IsShown);
        Assert.Equal(LanguageType.Hindi, game.Host.Session.Language);
        Assert.False(game.Parts.LevelMapPanel.IsShown);
        Assert.True(game.Parts.Groups[0].Owner.GetComponentInParent<ScreenPanel>()!.IsShown);
        Assert.False(game.Parts.SignInPanel.IsShown);
    }

    [Fact]
    public void Switching_to_Hindi_relabels_the_menus_tutorial_and_map_headings_and_rebuilds_the_card_catalogue()
    {
        var game = new MenuSession();
        game.ToMainMenu();
        // Kept as the baseline: the entry must differ after the switch to Hindi and be equal again
        // after the return to English.
        var englishCard = game.Host.Session.cardMapping[0];

        game.Play("""
            press "Settings"
            wait 0.5
            press "Hindi"
            wait 0.5
            expect "सेटिंग्स"
            expect "भाषा"
            """);

        Assert.Equal("Hindi", game.Host.Prefs.GetString(PrefsKeys.Language));
        Assert.NotEqual(englishCard, game.Host.Session.cardMapping[0]);
        Assert.Equal("आपका बैज - हर ग्रुप पूरा करने पर नया बैज", Read(game.Parts.Menu.tutorialLanguageScript!.badge!));
        Assert.True(game.Parts.Menu.tutorialLanguageScript.badge!.Font!.LegacyHindi);
        Assert.Equal("ग्रुप 3", Read(game.Parts.SceneManager.Levels[2].GetComponentInChildren<Platform.Widgets.TextElement>()!));
        Assert.Equal("केस चुनें", Read(game.Parts.SceneManager.levelSelectionText!));
        game.Host.Advance(3.2f);
        // Indexes count from zero, so this is the second button of the first group, labelled as
        // case 2.
        var levelButton = game.Parts.Groups[0].scenarioButtons[1];
        Assert.Equal("केस 2", Read(levelButton.Label));
        // The map's texts take the Hindi fonts, its score texts keep theirs.
        Assert.True(levelButton.Label.Font!.LegacyHindi);
        Assert.Null(levelButton.Score.Font);

        // Settings is still open from the first script, so the language button can be pressed
        // directly.
        game.Play("""
            press "English"
            wait 0.5
            expect "Settings"
            """);
        Assert.Equal("English", game.Host.Prefs.GetString(PrefsKeys.Language));
        Assert.Equal(Game.Content.WorksheetLayout.SheetIds.EnglishLevelData, game.Host.Session.LevelDataSheetLoaded);
        Assert.Equal(englishCard, game.Host.Session.cardMapping[0]);
    }

    [Fact]
    public void The_credits_show_the_version_the_build_was_stamped_with()
    {
        var game = new MenuSession();
        game.ToMainMenu();

        game.Play($"""
            press "Settings"
            press "Credits"
            wait 0.5
            expect "Version {Tulvo.Platform.Diagnostics.AppVersion.Current}"
            """);

        // The pattern is anchored only at the start, so a suffix after the three numbers is
        // accepted.
        Assert.Matches(@"^\d+\.\d+\.\d+", Tulvo.Platform.Diagnostics.AppVersion.Current);
    }

    [Fact]
    public void The_volume_buttons_step_the_master_volume_in_tenths_and_the_next_launch_applies_it()
    {
        var game = new MenuSession();
        game.ToMainMenu();

        game.Play("""
            press "Settings"
            press "VolumeDown"
            press "VolumeDown"
            press "VolumeDown"
            press "VolumeUp"
            """);

        // Three steps down and one up from full volume: 1.0 - 0.3 + 0.1 = 0.8. It is compared to
        // three decimals because tenths are not exact in a float.
        Assert.Equal(0.8f, game.Host.Audio.MasterVolume, 3);
        Assert.Equal(0.8f, game.Host.Prefs.GetFloat(PrefsKeys.Volume), 3);
        var next = game.Relaunch();
        next.Host.Frame();
        Assert.Equal(0.8f, game.Host.Audio.MasterVolume, 3);
    }

    [Fact]
    public void A_stored_volume_that_is_not_a_number_leaves_the_volume_full_and_its_buttons_working()
    {
        var store = new MemoryPrefs();
        // NaN fails every ordinary comparison and stays NaN when a step is added or taken away, so
        // unless it is replaced at start-up the buttons could not bring the volume back. After the
        // reset to 1, one step down gives 0.9.
        store.SetFloat(PrefsKeys.Volume, float.NaN);
        var game = new MenuSession(store);
        game.ToMainMenu();
        Assert.Equal(1f, game.Host.Audio.MasterVolume);

        game.Play("""
            press "Settings"
            press "VolumeDown"
            """);

        Assert.Equal(0.9f, game.Host.Audio.MasterVolume, 3);
        Assert.Equal(0.9f, game.Host.Prefs.GetFloat(PrefsKeys.Volume), 3);
    }

    [Fact]
    public void Mute_in_the_menu_pauses_the_sound_and_a_language_switch_keeps_it_muted()
    {
        var game = new MenuSession();
        game.ToMainMenu();

        // The language switch comes after muting because it relabels the menus, and that must
        // neither resume the sound nor swap the mute and unmute buttons back.
        game.Play("""
            press "MenuSoundOff"
            press "Settings"
            press "Hindi"
            """);

        Assert.True(game.Host.Audio.Paused);
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefsKeys.Mute));
        Assert.False(game.Parts.Menu.muteButtons[0].ActiveSelf);
        Assert.True(game.Parts.Menu.unmuteButtons[0].ActiveSelf);
    }

    [Fact]
    public void Clearing_the_stored_data_keeps_the_screen_and_the_next_launch_is_as_freshly_installed()
    {
        var store = new MemoryPrefs();
        // Scores up to level 6 give the clearing something to take away, so that level 6 reading
        // as locked after the relaunch means something.
        foreach (var level in new[] { 1, 2, 3, 4, 5, 6 }) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 70);
        store.SetString(PrefsKeys.Language, "Hindi");
        store.SetInt(PrefsKeys.Mute, 1);
        var game = new MenuSession(store);
        game.ToMainMenu();

        // The settings button is pressed by its Hindi label, since the stored language was already
        // applied at start-up.
        game.Play("""
            press "सेटिंग्स"
            wait 0.5
            press "ClearData"
            wait 0.5
            expect "इस डिवाइस पर खेल ने जो कुछ सेव किया है, वह सब मिटाएँ"
            press "ClearDataYes"
            wait 0.5
            """);

        Assert.False(store.HasKey("1"));
        Assert.False(store.HasKey(PrefsKeys.Language));
        // Clearing empties the store but leaves the running session's language alone, so the page
        // does not change under the player; English returns with the next launch.
        Assert.Equal(LanguageType.Hindi, game.Host.Session.Language);
        Assert.True(game.Host.Panels.Find(MenuPanelNames.Settings, "UI").Single().IsShown);

        var next = game.Relaunch();
        next.ToMainMenu();
        next.Host.Advance(3.2f);
        Assert.Equal(LanguageType.English, next.Host.Session.Language);
        Assert.False(next.Host.Audio.Paused);
        Assert.Equal("locked", Devtools.LevelMapReading.Look(next.Host, 6));
        Assert.Equal("open", Devtools.LevelMapReading.Look(next.Host, 1));
    }

    [Fact]
    public void In_Hindi_the_leaderboard_says_in_Hindi_that_the_game_server_cannot_be_reached()
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.Language, "Hindi");
        var game = new MenuSession(store);
        game.ToMainMenu();

        // No server is given to the session, so the request fails. The last line guards against
        // the English message appearing beside or instead of the Hindi one.
        game.Play("""
            press "Leaderboard"
            wait-server
            wait 0.5
            expect "लीडरबोर्ड नहीं मिल सका - गेम सर्वर से संपर्क नहीं हो पाया।"
            expect-not "could not be fetched"
            """);
    }

    /// <summary>
    /// Text shown in a legacy Hindi font is held in that font's own encoding and is converted to
    /// Unicode here. With any other font, or none, the text is returned unchanged.
    /// </summary>
    private static string Read(Platform.Widgets.TextElement text) =>
        text.Font is { LegacyHindi: true } ? Platform.Text.LegacyDevanagari.ToUnicode(text.Text!) : text.Text!;
}
