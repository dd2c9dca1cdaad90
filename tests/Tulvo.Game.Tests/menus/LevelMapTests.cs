/*
 * Checks the level map from stored scores through to the finished course: which groups and levels
 * are open, and when a completion is uploaded, a badge shown, a reminder set or the certificate
 * issued. Most tests fill a preference store, start a session on it, win levels by script and
 * advance the game's time, then read the map as text lines, such as "group 2 open" or "  3 open
 * Case 3". As the tests use them, the groups are levels 1 to 5, 6 to 12, 13 to 18, 19 to 24 and 25
 * to 29. Progress found at start and a level won now are kept apart: only the latter may upload or
 * show a badge.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tulvo.Game.Devtools;
using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Menus;

/// <summary>Locking, unlocking and clearing on the level map, from the stored scores and from levels won.</summary>
public sealed partial class LevelMapTests
{
    /// <summary>
    /// The space after the number keeps group 1 from matching a longer number that starts with 1.
    /// Single fails if the line is missing or doubled.
    /// </summary>
    private static string GroupLine(MenuSession game, int group) => LevelMapLines(game).Single(l => l.StartsWith($"group {group} ", StringComparison.Ordinal));

    private static List<string> LevelMapLines(MenuSession game) => LevelMapReading.Lines(game.Host).ToList();

    /// <summary>
    /// The scores are stored before the session starts, because the map takes its first state from
    /// them. The extra 3.2 seconds let the opening of the menu pass before a test looks at the map.
    /// </summary>
    private static MenuSession AtMenu(Action<IPrefs>? stored = null)
    {
        var store = new MemoryPrefs();
        stored?.Invoke(store);
        var game = new MenuSession(store);
        game.ToMainMenu();
        game.Host.Advance(3.2f);
        return game;
    }

    [Fact]
    public void A_fresh_store_shows_only_group_1_open_and_no_level_cleared()
    {
        var game = AtMenu();

        // The third word of a group's line is its state, as in "group 1 open".
        Assert.Equal(new[] { "open", "locked", "locked", "locked", "locked" }, Enumerable.Range(1, 5).Select(g => GroupLine(game, g).Split(' ')[2]));
        Assert.DoesNotContain(LevelMapLines(game), l => l.Contains(" cleared", StringComparison.Ordinal));
        // Cuts off "  3 open " to leave the label; the slice relies on the level being open.
        Assert.Equal("Case 3", LevelMapLines(game).Single(l => l.StartsWith("  3 ", StringComparison.Ordinal))[("  3 open ".Length)..]);
        Assert.False(game.Parts.Groups[1].pathFromPrevLevel!.ActiveSelf);
    }

    [Fact]
    public void At_start_up_a_stored_level_opens_its_group_and_a_complete_group_opens_the_next_without_badge_upload_or_reminder()
    {
        // Level 14 is a single win inside group 3, and levels 19 to 24 are all of group 4.
        var game = AtMenu(store =>
        {
            store.SetInt("14", 70);
            foreach (var level in new[] { 19, 20, 21, 22, 23, 24 }) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 80);
        });

        // Group 3 opens because one of its levels is won, but that does not open group 2, since
        // group 1 is not complete.
        Assert.Equal("group 2 locked", GroupLine(game, 2));
        Assert.Equal("group 3 open", GroupLine(game, 3));
        Assert.Equal("cleared", LevelMapReading.Look(game.Host, 14));
        Assert.Equal("open", LevelMapReading.Look(game.Host, 13));
        Assert.Equal("group 5 open", GroupLine(game, 5));
        Assert.Equal("open", LevelMapReading.Look(game.Host, 25));
        Assert.True(game.Parts.Groups[4].pathFromPrevLevel!.ActiveSelf);
        // The group opened by a complete group 4 is also written to the store, under its own key.
        Assert.Equal(1, game.Host.Prefs.GetInt("LevelGroup5"));
        // The wins were already in the store, so nothing counts as completed now: no upload, no
        // badge, no reminder.
        Assert.Empty(game.Uploader.LevelCompletions);
        Assert.False(game.Parts.BadgePanel.IsShown);
        Assert.Empty(game.Reminders.Pending);
    }

    [Fact]
    public void A_complete_group_found_at_start_up_puts_the_next_groups_badge_in_the_menu_as_when_progress_was_restored()
    {
        // Progress written as a restore from the server writes it: the level keys, no badge level.
        var game = AtMenu(store =>
        {
            // Levels 1 to 12 fill groups 1 and 2, so the badge is that of group 3.
            foreach (var level in Enumerable.Range(1, 12)) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        });

        Assert.Equal("group 3 open", GroupLine(game, 3));
        Assert.Equal("badge-small-3", game.Parts.MenuBadge.Sprite!.Name);
        // The badge level was missing from the store and is worked out from the levels, then
        // written back, still without the badge panel.
        Assert.Equal(3, game.Host.Prefs.GetInt(PrefsKeys.PlayerBadgeLevel));
        Assert.False(game.Parts.BadgePanel.IsShown);
    }

    [Fact]
    public void Winning_the_last_level_of_a_group_reports_it_once_opens_the_next_and_shows_its_badge_a_second_later_for_four_seconds()
    {
        var game = AtMenu(store =>
        {
            // Only level 1 is missing from group 1, so the next win completes it.
            foreach (var level in new[] { 2, 3, 4, 5 }) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        });
        game.Host.Clock.Now = new DateTime(2026, 12, 17, 15, 4, 5);

        game.WinFromMenu(1);

        var completion = Assert.Single(game.Uploader.LevelCompletions);
        Assert.Equal(1, completion.CompletedLevel);
        Assert.Equal("group 2 open", GroupLine(game, 2));
        Assert.Equal(2, game.Host.Session.playerBadgeLevel);
        // The badge is not up yet when the win has been played, but it is 0.6 seconds later. It is
        // still there after 3.8 seconds more and gone after another 0.4, so the steps close in on
        // both ends of its showing.
        Assert.False(game.Parts.BadgePanel.IsShown);
        game.Host.Advance(0.6f);
        Assert.True(game.Parts.BadgePanel.IsShown);
        Assert.Equal("badge-2", game.Parts.Achievements.BadgeImage!.Sprite!.Name);
        Assert.Equal("badge-small-2", game.Parts.MenuBadge.Sprite!.Name);
        Assert.True(game.Parts.Achievements.ps!.IsPlaying);
        Assert.True(game.Driver.IsShowing("New badge!"));
        Assert.True(game.Driver.IsShowing("Bleeding"));
        game.Host.Advance(3.8f);
        Assert.True(game.Parts.BadgePanel.IsShown);
        // The menu loop has started again under the badge, but stays turned down until the badge closes.
        var music = game.Parts.Sound.audSrc!;
        Assert.Equal((game.Parts.Sound.menuLoop, true), (music.Clip, music.IsPlaying));
        Assert.Equal(0.3f, music.Volume, 2);
        game.Host.Advance(0.4f);
        Assert.False(game.Parts.BadgePanel.IsShown);
        // When the badge closes, the panel of the newly opened group takes the place of the old
        // one.
        Assert.True(game.Host.Panels.Find("LevelGroup2", "UI").Single().IsShown);
        Assert.False(game.Host.Panels.Find("LevelGroup1", "UI").Single().IsShown);
        // Counted again after the badge has closed, to catch a second upload made along the way.
        Assert.Single(game.Uploader.LevelCompletions);
        // The music needs a moment after the badge closes to return from 0.3 to full volume.
        game.Host.Advance(1);
        Assert.Equal(1, music.Volume, 2);

        // The badge reached is kept: the next launch shows it in the menu.
        Assert.Equal(2, game.Host.Prefs.GetInt(PrefsKeys.PlayerBadgeLevel));
        // The new launch uses the kept preferences and must find the badge there without any
        // further win.
        var next = game.Relaunch();
        next.ToMainMenu();
        Assert.Equal("badge-small-2", next.Parts.MenuBadge.Sprite!.Name);
    }

    [Fact]
    public void A_level_won_from_the_panel_the_badge_opened_marks_that_group_and_completing_it_opens_the_next()
    {
        var game = AtMenu(store =>
        {
            foreach (var level in new[] { 2, 3, 4, 5 }) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        });
        game.WinFromMenu(1);
        // Long enough for the badge to come and go, which leaves group 2's panel showing.
        game.Host.Advance(5);
        Assert.True(game.Host.Panels.Find("LevelGroup2", "UI").Single().IsShown);

        // Straight from group 2's panel, which the badge brought up, without the map in between.
        game.WinShownLevel(6);
        Assert.Equal("cleared", LevelMapReading.Look(game.Host, 6));
        // With level 6 already won, these finish group 2. All are won from the shown panel, so the
        // game must credit them to group 2 and not to group 1, which was chosen on the map.
        foreach (var level in new[] { 7, 8, 9, 10, 11, 12 }) game.WinShownLevel(level);

        // One upload for each group, in the order they were completed.
        Assert.Equal(new[] { 1, 2 }, game.Uploader.LevelCompletions.Select(c => c.CompletedLevel));
        Assert.Equal("group 3 open", GroupLine(game, 3));
        game.Host.Advance(1.2f);
        Assert.Equal("badge-3", game.Parts.Achievements.BadgeImage!.Sprite!.Name);
    }

    [Fact]
    public void Winning_again_in_a_complete_group_reports_nothing_and_shows_no_badge_but_group_4_schedules_the_last_level_reminder_each_time()
    {
        var game = AtMenu(store =>
        {
            // Levels 1 to 24 complete groups 1 to 4 and leave only the last group open.
            foreach (var level in Enumerable.Range(1, 24)) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        });

        game.WinFromMenu(2);
        game.Host.Advance(6);
        Assert.Empty(game.Uploader.LevelCompletions);
        // A repeated win in group 1 sets no reminder; only the wins in group 4 below do.
        Assert.Empty(game.Reminders.Pending);

        game.MapToMenu();
        game.WinFromMenu(20);
        game.MapToMenu();
        game.WinFromMenu(21);
        game.Host.Advance(6);

        Assert.Empty(game.Uploader.LevelCompletions);
        Assert.False(game.Parts.BadgePanel.IsShown);
        // Levels 20 and 21 were each won once more, and each win set its own reminder.
        Assert.Equal(2, game.Reminders.Pending.Count);
        Assert.All(game.Reminders.Pending, r => Assert.Equal(("Last Level", "You only need finish the last level to complete the game", TimeSpan.FromSeconds(60)), (r.Title, r.Message, r.Delay)));
        // Different ids keep both reminders pending side by side.
        Assert.NotEqual(game.Reminders.Pending[0].Id, game.Reminders.Pending[1].Id);
    }

    [Fact]
    public void Once_the_whole_course_is_finished_no_last_level_reminder_is_left_or_set_again()
    {
        var game = AtMenu(store =>
        {
            // Everything but level 25 is won, so winning 25 finishes the course.
            foreach (var level in Enumerable.Range(1, 29).Where(l => l != 25)) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        });
        game.WinFromMenu(20);
        game.Host.Advance(6);
        // A reminder has to be pending first, or the empty list further down would prove nothing.
        Assert.Equal("Last Level", Assert.Single(game.Reminders.Pending).Title);

        game.MapToMenu();
        game.WinFromMenu(25);
        game.Host.Advance(6);
        // Finishing the course withdraws the reminder that was already pending.
        Assert.Empty(game.Reminders.Pending);

        // The final picture is left by way of the certificate page before the script can return to
        // the menu.
        game.Play("""
            press "FinalToCertificate"
            wait 0.5
            press "CertificateBack"
            wait 0.5
            """);
        game.MapToMenu();
        // The same kind of win set a reminder before the course was finished and must not do so
        // now.
        game.WinFromMenu(21);
        game.Host.Advance(6);
        Assert.Empty(game.Reminders.Pending);
    }

    [Fact]
    public void Completing_the_last_group_shows_the_final_picture_and_issues_the_certificate_once()
    {
        var game = AtMenu(store =>
        {
            foreach (var level in Enumerable.Range(1, 29).Where(l => l != 25)) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        });
        // The certificate takes its name, district and state from the session, so they are set
        // before the winning level.
        game.Host.Session.full_name = "Asha Devi";
        game.Host.Session.district = "Jaipur";
        game.Host.Session.state = "Rajasthan";
        // Until the last group is complete the button is dead and the page shows its two
        // placeholder texts.
        Assert.False(game.Parts.CertificateButton.Interactable);
        Assert.Equal(Progression.Certificate.NotAchieved, game.Parts.Certificate.personName!.Text);
        Assert.Equal(Progression.Certificate.YetToComplete, game.Parts.Certificate.date!.Text);
        game.Host.Clock.Now = new DateTime(2026, 12, 17, 9, 0, 0);

        game.WinFromMenu(25);

        Assert.True(game.Parts.Achievements.finalImage!.ActiveInHierarchy);
        Assert.True(game.Driver.IsShowing("You have completed every case"));
        Assert.Equal("Dec-17-2026", game.Host.Prefs.GetString(PrefsKeys.CertificateDate));
        Assert.Equal(("Asha Devi", "Dec-17-2026", "(Jaipur), Rajasthan"),
            (game.Parts.Certificate.personName.Text, game.Parts.Certificate.date.Text, game.Parts.Certificate.districtNstate!.Text));
        Assert.Equal("logo-left", game.Parts.Certificate.logoImage!.Sprite!.Name);
        Assert.True(game.Parts.CertificateButton.Interactable);
        var completion = Assert.Single(game.Uploader.LevelCompletions);
        // The upload carries the group's number, 5, and not that of the level won.
        Assert.Equal(5, completion.CompletedLevel);

        game.Play("""
            press "FinalToCertificate"
            wait 0.5
            expect "Certificate of completion"
            expect "Asha Devi"
            press "CertificateBack"
            wait 0.5
            """);

        // A later success in the complete last group: the final picture again, the first date kept, nothing sent.
        game.Host.Clock.Now = new DateTime(2027, 1, 5, 9, 0, 0);
        // The clock has moved to the next year, so issuing the certificate again would show up as
        // a changed date.
        game.MapToMenu();
        game.WinFromMenu(26);
        Assert.True(game.Parts.Achievements.finalImage.ActiveInHierarchy);
        Assert.Equal("Dec-17-2026", game.Host.Prefs.GetString(PrefsKeys.CertificateDate));
        Assert.Single(game.Uploader.LevelCompletions);

        // After a restart the page shows the stored date.
        var next = game.Relaunch();
        // A single frame is enough to fill the page from the store; the main menu need not be
        // opened.
        next.Host.Frame();
        Assert.Equal("Dec-17-2026", next.Parts.Certificate.date!.Text);
        Assert.True(next.Parts.CertificateButton.Interactable);
    }
    [Fact]
    public void A_certificate_opened_while_the_district_and_state_are_not_known_shows_no_empty_brackets()
    {
        var store = new MemoryPrefs();
        store.SetString(PrefsKeys.CertificateDate, "Dec-17-2026");
        var game = new MenuSession(store);
        game.ToMainMenu();
        // One value is empty and the other null, and both must leave the line blank instead of
        // "(), ".
        game.Host.Session.district = "";
        game.Host.Session.state = null;

        game.Play("""
            press "Certificate"
            wait 0.5
            expect "Dec-17-2026"
            """);

        Assert.Equal("", game.Parts.Certificate.districtNstate!.Text);
        Assert.True(game.Driver.IsShowing(MenuSession.LastPlayerName));
    }

    // Stored progress as level ranges: none, a level of a locked group with a complete group 4, groups 1 and 2
    // complete, group 1 short of one level, every level.
    [Theory]
    [InlineData("")]
    [InlineData("14,19-24")]
    [InlineData("1-12")]
    [InlineData("1-4")]
    [InlineData("1-29")]
    public void Before_the_title_has_finished_map_and_expect_level_report_what_the_map_shows_once_it_is_drawn(string stored)
    {
        var store = new MemoryPrefs();
        // Each level gets a score of its own, 40 plus its number, so level 14 has 54 and a score
        // shown at the wrong level would be noticed.
        foreach (var level in Levels(stored)) store.SetInt(PrefsKeys.ClearedLevel(level), 40 + level);
        var game = new MenuSession(store);

        game.Play("""
            wait 1
            map
            """);
        var atTitle = MapLooks(game.Output);
        // A stored level is expected to be cleared, and any other is open or locked as the map
        // printed at the title says. Contains compares whole entries here, so "  1 open" cannot
        // match level 11.
        var expectations = string.Join('\n', Enumerable.Range(1, 29).Select(level =>
            $"expect-level {level} {(Levels(stored).Contains(level) ? "cleared" : atTitle.Contains($"  {level} open") ? "open" : "locked")}"));
        game.Play(expectations);

        // A second session on the same store goes on to the drawn map and serves as the reference:
        // its lines must equal those given at the title, and the same expectations must hold
        // there.
        var drawn = new MenuSession(store);
        drawn.ToMainMenu();
        drawn.Play(MenuScripts.ToMap + """
            wait 3.2
            map
            """);
        Assert.Equal(MapLooks(drawn.Output), atTitle);
        drawn.Play(expectations);
        // At the title the output starts with a notice that the map is not drawn yet; MapLooks
        // leaves that line out of the comparison.
        Assert.Equal(LevelMapReading.NotDrawnYet, game.Output.Split('\n')[0].TrimEnd('\r'));
    }

    [Fact]
    public void At_the_title_a_wrong_expect_level_says_the_map_is_not_drawn_yet_and_what_it_will_show()
    {
        var game = new MenuSession();

        var error = Assert.Throws<PlayerScriptException>(() => game.Play("""
            wait 1
            expect-level 1 cleared
            """));

        // The message counts lines within the script, where expect-level is the second.
        Assert.Equal("line 2: level 1 will be open on the map once it is drawn (it is not drawn yet), not cleared", error.Message);
    }

    /// <summary>
    /// Turns "14,19-24" into 14 and 19 to 24. A lone number is its own first and last, so it gives
    /// a range of one; empty text gives no levels.
    /// </summary>
    private static IEnumerable<int> Levels(string ranges) =>
        ranges.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(range => range.Split('-').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray())
            .SelectMany(range => Enumerable.Range(range[0], range[^1] - range[0] + 1));

    // The map's lines without the levels' labels, which only the drawn map has.
    private static List<string> MapLooks(string output) =>
        output.Split('\n').Select(l => MapLook().Match(l.TrimEnd('\r'))).Where(m => m.Success).Select(m => m.Value).ToList();

    /// <summary>
    /// A group's line must match to its end, while a level's line is cut after its state, or after
    /// the score when cleared: "  3 open Case 3" becomes "  3 open". Lines of any other form do not
    /// match and are dropped.
    /// </summary>
    [GeneratedRegex("^(group [0-9]+ (open|locked)$|  [0-9]+ (cleared [0-9]+|open|locked))")]
    private static partial Regex MapLook();
}
