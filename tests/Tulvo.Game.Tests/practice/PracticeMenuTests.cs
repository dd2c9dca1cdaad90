/*
 * Runs the main menu in a scripted session and follows practice items from the schedule to the
 * button, the list, the desktop reminder and a played practice. Items are put straight into the
 * schedule with Missed, then the clock is moved by days. The menu takes up the change on its way
 * back from the settings or when it rereads the count by itself, so most steps play
 * ThroughSettings before they look.
 */
using Tulvo.Game.Practice;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;

namespace Tulvo.Game.Tests.Practice;

/// <summary>The main menu's practice on the shipped content: the count due, the list, the reminder, a practice from it, and a sign-out.</summary>
public sealed class PracticeMenuTests
{
    private readonly MenuSession _game = new();

    private PracticeSchedule Schedule => PracticeSchedule.For(_game.Host.Session);

    /// <summary>
    /// SingleOrDefault throws on a second pending practice reminder, so reading this also checks
    /// that there is at most one.
    /// </summary>
    private Platform.Notifications.Notification? Reminder => _game.Reminders.Pending.SingleOrDefault(n => n.Kind == TulvoNotifications.PracticeKind);

    // Back to the main menu through the settings, which reads what is due again.
    private const string ThroughSettings = """
        press "Settings"
        wait 0.5
        press "Back"
        wait 0.5

        """;

    [Fact]
    public void The_menu_shows_practice_with_the_number_due_and_nothing_when_none_is_due()
    {
        _game.ToMainMenu();
        _game.Play("expect-not \"Practice\"");

        Schedule.Missed(1, [PracticeTask.Investigation, PracticeTask.Plan]);
        Schedule.Missed(2, [PracticeTask.Diagnosis]);
        // The items were made a moment ago and are due in a day, so even a fresh reading of the
        // menu shows no button.
        _game.Play(ThroughSettings + "expect-not \"Practice\"");
        // The menu left open reads the count again as the items come due.
        _game.Play($"advance-days 1\nwait {PracticeMenu.RereadSeconds + 1}\nexpect \"Practice: 3\"");

        _game.Play("practice\nwait 0.5");
        var shown = _game.Game.Parts.MainMenu.GetComponent<PracticeMenu>()!.Shown;
        // Sorted by level and then task before comparing, so the order on the screen is not what
        // this checks.
        Assert.Equal([(1, PracticeTask.Investigation), (1, PracticeTask.Plan), (2, PracticeTask.Diagnosis)], shown.Select(i => (i.Level, i.Task)).Order());
        _game.Driver.AssertShowing("Case 1: Investigation");
        _game.Driver.AssertShowing("Case 1: Treatment plan");
        _game.Driver.AssertShowing("Case 2: Diagnosis");
        _game.Driver.AssertNotShowing("Case 3");
    }

    [Fact]
    public void In_hindi_the_button_and_the_list_read_in_hindi()
    {
        _game.ToMainMenu();
        Schedule.Missed(4, [PracticeTask.Investigation]);
        // The trip through the settings comes after the language change, and the count is looked
        // for in its Hindi form, with a dash where English has a colon.
        _game.Play("advance-days 1\nlanguage hindi\nwait 0.5\n" + ThroughSettings + "expect \"अभ्यास - 1\"\npractice\nwait 0.5");

        _game.Driver.AssertShowing("21 दिन बाद");
        _game.Driver.AssertShowing("केस 4 - जाँच");
        // The English wording must be gone, not merely joined by the Hindi one.
        _game.Driver.AssertNotShowing("Case 4");
    }

    [Fact]
    public void A_due_item_sets_one_reminder_a_day_at_most_and_none_is_left_once_nothing_is_kept()
    {
        _game.ToMainMenu();
        Schedule.Missed(1, [PracticeTask.Diagnosis]);
        _game.Play(ThroughSettings);
        // Not due yet: the reminder comes when it is.
        Assert.InRange(Reminder!.Delay, TimeSpan.FromHours(23.9), TimeSpan.FromDays(1));
        Assert.Equal("Practice", Reminder.Title);

        // It has come with the item; the item is still due an hour later, and the next reminder waits for the day to pass.
        _game.Play("advance-days 1");
        // One hour into the day that follows the last reminder, 23 hours are left, although the
        // item itself is already due.
        _game.Host.Clock.Advance(TimeSpan.FromHours(1));
        _game.Play(ThroughSettings);
        // The lower bound leaves six minutes for the time the menu steps take.
        Assert.InRange(Reminder!.Delay, TimeSpan.FromHours(22.9), TimeSpan.FromHours(23));

        // Two days on, the item still due: the reminder comes at once.
        _game.Play("advance-days 2");
        _game.Play(ThroughSettings);
        // More than a day has passed since the last reminder, so there is nothing left to wait for
        // and the delay is zero.
        Assert.Equal(TimeSpan.Zero, Reminder!.Delay);
        Assert.Single(_game.Reminders.Pending, n => n.Kind == TulvoNotifications.PracticeKind);

        // Deleting the stored entry leaves the schedule without items; the next return to the menu
        // must then take back the reminder that was pending.
        _game.Host.Prefs.DeleteKey(PrefsKeys.PracticeItems);
        _game.Play(ThroughSettings);
        Assert.Null(Reminder);
    }

    [Fact]
    public void A_practice_from_the_list_plays_its_task_and_changes_no_progress_or_total()
    {
        _game.ToMainMenu();
        Schedule.Missed(1, [PracticeTask.Investigation]);
        _game.Play("advance-days 1\n" + ThroughSettings);
        // Read just before the practice, so the comparison at the end shows whether the practice
        // counted as an attempt.
        var attempted = _game.Host.Prefs.GetInt(PrefsKeys.AttemptedLevels);
        var investigation = MenuScripts.Level1ToSuccess();
        // Keeps the script up to the press that would leave the investigation, since the practice
        // ends with that task. If the press were missing, IndexOf would give -1 and the slice
        // would throw instead of playing the whole level.
        investigation = investigation[..investigation.IndexOf("press \"InvestigationContinue\"", StringComparison.Ordinal)];

        _game.Play("practice\nwait 0.5\npress \"PracticeItem1\"\nwait 1.5\n" + investigation + "wait 2.5\n");
        // The shipped script runs a wrong test on the way (the X-ray): the step comes back tomorrow.
        _game.Driver.AssertShowing("Not yet. This step comes back tomorrow");
        // The wrong test has moved the one item to tomorrow, so the menu has no count to show.
        _game.Play("press \"PracticeToMenu\"\nwait 1\nexpect-not \"Practice:\"");

        // The level scene must be gone and the main menu panel shown, so the practice leaves the
        // player where it was started.
        Assert.Null(_game.Host.FindScene(LevelSceneNames.SceneName));
        Assert.True(_game.Host.Panels.Find(Game.Frontend.MenuPanelNames.MainMenu, LevelSceneNames.MenuCategory).Single().IsShown);
        Assert.Equal(0, Assert.Single(Schedule.Items).Stage);
        Assert.Equal(attempted, _game.Host.Prefs.GetInt(PrefsKeys.AttemptedLevels));
        Assert.False(_game.Host.Prefs.HasKey(PrefsKeys.ClearedLevel(1)));
        Assert.Empty(_game.Uploader.LevelReports);
        Assert.Empty(_game.Uploader.Summaries);
    }

    [Fact]
    public void A_sign_out_keeps_no_practice_of_the_player_who_left()
    {
        _game.ToMainMenu();
        Schedule.Missed(1, [PracticeTask.Diagnosis]);
        // The count of 1 is checked before the sign-out, so the empty list afterwards is a change
        // and not the state the test began with.
        _game.Play("advance-days 1\n" + ThroughSettings + "expect \"Practice: 1\"\npress \"Logout\"\nwait 0.5");

        Assert.Empty(Schedule.Items);
        // Refreshed by hand, so that the list checked next is a new reading of the schedule.
        _game.Game.Parts.MainMenu.GetComponent<PracticeMenu>()!.Refresh();
        Assert.Empty(_game.Game.Parts.MainMenu.GetComponent<PracticeMenu>()!.Shown);
        Assert.Null(Reminder);
    }

    [Theory]
    [InlineData("English", "Practice", "A case you found hard is ready to practise again")]
    [InlineData("Hindi", "अभ्यास", "जो केस आपको मुश्किल लगा था, वह फिर से अभ्यास के लिए तैयार है")]
    public void The_reminder_the_desktop_shows_speaks_the_stored_language(string language, string title, string message)
    {
        // The language goes into this session's store before the menu opens, so the reminder's
        // words must follow the stored setting; no language is switched in the menu here.
        var game = new MenuSession();
        game.Store.SetString(PrefsKeys.Language, language);
        game.ToMainMenu();
        PracticeSchedule.For(game.Host.Session).Missed(1, [PracticeTask.Diagnosis]);
        game.Play(ThroughSettings);

        var reminder = Assert.Single(game.Reminders.Pending, n => n.Kind == TulvoNotifications.PracticeKind);
        Assert.Equal((title, message), (reminder.Title, reminder.Message));
    }
}
