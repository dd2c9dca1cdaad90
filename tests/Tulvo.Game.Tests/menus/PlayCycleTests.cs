/*
 * Drives the game from title to map by feeding line-by-line scripts to a MenuSession, then reads
 * the outcome from the host's preferences, panels, scenes, pending reminders and printed output.
 * Each test builds its own session, so state passes between two sessions only where a test hands
 * both the same server, relaunches one, or copies a reminder across. Scripts are either written
 * inline or loaded from the scripts folder, and waits in them are game seconds that must outlast
 * the countdown or transition before the next press. Signs, Find and Script at the end serve the
 * tests above them.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Tests.Menus;

/// <summary>The whole cycle of play on the shipped content, as a player goes through it from the title.</summary>
public sealed class PlayCycleTests
{
    [Fact]
    public void From_the_title_through_the_menus_into_level_1_won_and_back_on_the_map_with_the_level_cleared()
    {
        var game = new MenuSession();
        game.RememberLastPlayer();

        // The first two waits add up to 3.2 seconds, just past the 3 second title countdown, and
        // no server is given to the session, so signing in ends at the offline choice. The pieces
        // are joined as plain text: the blank line closing the first piece supplies the line break
        // before the Level1ToSuccess commands, and those must end with a line break too, or their
        // last command would run into the press that follows.
        game.Play($"""
            wait 1
            expect-not "I understand"
            wait 2.2
            expect "Before you start"
            expect "does not replace your clinical judgement"
            press "I understand"
            wait 0.5
            expect "Sign in"
            type "SignInPhone" "{MenuSession.LastPlayerPhone}"
            press "Sign in"
            wait-server
            expect "No connection to the game server"
            press "Play offline"
            wait 0.5
            press "Play"
            wait 3.2
            expect "Choose a case"
            expect-level 1 open
            expect-level 6 locked
            press "Birth and newborn care"
            wait 0.5
            press "1"
            wait 0.1
            expect "Getting the patient's details ready"

            """ + MenuScripts.Level1ToSuccess() + """
            press "SuccessScreenButton"
            wait 1
            expect-level 1 cleared
            map
            """);

        // The level's score is stored under its number as text, so key "1" is level 1; a stored 0
        // would fail the range.
        var score = game.Host.Prefs.GetInt("1");
        Assert.InRange(score, 1, 100);
        // The expected title is read from the English level sheet instead of being written out
        // here, so rewording the content does not break the test.
        var title = Game.Content.ContentWorkbook.ReadText(game.Host.Spreadsheets, "Tulvo", Game.Content.CellRef.At(Game.Content.WorksheetLayout.LevelData.LevelTitle, 3), Game.Content.WorksheetLayout.SheetIds.EnglishLevelData);
        Assert.False(string.IsNullOrEmpty(title));
        Assert.Contains($"  1 cleared {score} {title}", game.Output, StringComparison.Ordinal);
        Assert.True(game.Driver.IsShowing(title!));
        Assert.True(game.Host.Panels.Find("LevelGroup1", "UI").Single().IsShown);
        Assert.Null(game.Host.FindScene("Level_1"));
        // Group 1 is not complete yet: nothing unlocked, nothing reported.
        Assert.Empty(game.Uploader.LevelCompletions);
        Assert.Equal("locked", Devtools.LevelMapReading.Look(game.Host, 6));
    }

    [Fact]
    public void A_level_started_directly_returns_to_its_group_on_the_map()
    {
        var game = new MenuSession();

        // Starts the level without passing the title or the map, so the way back has to work out
        // the group from the level itself.
        game.Game.StartLevel(14);
        game.Host.Advance(1.5f);
        Assert.Equal(14, game.Host.Session.Level_Id);
        Assert.False(game.Parts.TitlePanel.Owner.ActiveInHierarchy);
        game.Play($"""
            press "Home"
            wait 0.5
            press "LeaveYes"
            wait 0.5
            """);

        Assert.True(game.Host.Panels.Find("LevelGroup3", "UI").Single().IsShown);
        Assert.True(game.Driver.IsShowing("High blood pressure"));
        Assert.Null(game.Host.FindScene("Level_1"));
        // Groups is counted from zero, so index 2 is the group shown by the LevelGroup3 panel, the
        // one level 14 belongs to.
        Assert.Same(game.Parts.Groups[2], game.Host.Session.currentPlayerScenarioLevel);
    }

    [Fact]
    public void Closing_the_game_sets_the_two_day_reminder_and_the_next_launch_cancels_every_reminder()
    {
        var game = new MenuSession();
        game.ToMainMenu();
        game.Game.Leave();
        var reminder = Assert.Single(game.Reminders.Pending);
        Assert.Equal(("Not Played for two days", "We haven't seen you for two days", TimeSpan.FromDays(2)), (reminder.Title, reminder.Message, reminder.Delay));

        var next = game.Relaunch();
        // Puts the reminder into the new session's list by hand, so that the empty list below
        // proves a cancellation and not merely a fresh start. The 3.2 seconds then carry the
        // session past the end of the title.
        next.Reminders.Schedule(reminder);
        next.Host.Advance(3.2f);

        Assert.Empty(next.Reminders.Pending);
        // A single cancellation would already empty the list, so the count is what shows that both
        // moments cancel.
        Assert.True(next.Reminders.Cancellations >= 2, "cancelled when the game manager starts and when the title ends");
    }

    [Fact]
    public void Escape_on_the_menus_asks_before_quitting_and_yes_closes_the_program()
    {
        var game = new MenuSession();
        game.ToMainMenu();

        // Takes both ways to the question: Escape answered with No, which must close it again,
        // then the Exit button answered with Yes.
        game.Play("""
            key escape
            wait 0.5
            expect "Do you want to quit the game?"
            press "MenuQuitNo"
            wait 0.5
            expect-not "Do you want to quit the game?"
            press "Exit"
            wait 0.5
            press "MenuQuitYes"
            """);

        // Quitting is read as a request recorded on the host, which is why the panels can still be
        // inspected afterwards.
        Assert.True(game.Host.QuitRequested);
        Assert.True(game.Host.Panels.Find(MenuPanelNames.MainMenu, "UI").Single().IsShown);
    }

    [Theory]
    [InlineData("title-to-level-1-cleared.txt")]
    [InlineData("title-to-level-1-cleared-hindi.txt")]
    public void The_shipped_scripts_play_from_the_title_to_level_1_cleared_on_the_map(string scriptFile)
    {
        using var server = new RealGameServer();
        var game = new MenuSession(server: server);

        Devtools.PlayerScript.Load(Path.Combine(AppContext.BaseDirectory, "scripts", scriptFile)).Run(game.Host, game.Game, game.Writer);

        // The space after the score keeps a shorter number from matching the start of a longer
        // one, such as 8 against 80.
        Assert.Contains($"  1 cleared {game.Host.Prefs.GetInt("1")} ", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Pausing_a_level_sets_the_pause_reminder_a_minute_ahead()
    {
        var game = new MenuSession();
        game.Game.StartLevel(3);
        game.Host.Advance(1.5f);

        game.Play("""
            press "Pause"
            wait 0.5
            """);

        // Single also fails if pausing leaves a second reminder pending.
        var reminder = Assert.Single(game.Reminders.Pending);
        Assert.Equal(("Game Paused", "Please complete the current scenario", TimeSpan.FromMinutes(1)), (reminder.Title, reminder.Message, reminder.Delay));
    }

    [Fact]
    public void Continuing_a_paused_level_takes_the_pause_reminder_back_and_leaves_the_others()
    {
        var game = new MenuSession();
        game.Game.StartLevel(3);
        game.Host.Advance(1.5f);
        // Leaving sets the two-day reminder while the session can still be played, so there is
        // another reminder that Continue must not remove.
        game.Game.Leave();

        game.Play("""
            press "Pause"
            wait 0.5
            press "Continue"
            wait 0.5
            """);

        var left = Assert.Single(game.Reminders.Pending);
        Assert.Equal("Not Played for two days", left.Title);
    }

    [Fact]
    public void A_returning_player_signs_in_by_phone_on_a_fresh_device_and_finds_the_level_cleared_on_the_map()
    {
        using var server = new RealGameServer();
        var first = new MenuSession(server: server);
        Devtools.PlayerScript.Load(Script("title-to-level-1-cleared.txt")).Run(first.Host, first.Game, first.Writer);
        var score = first.Host.Prefs.GetInt("1");
        first.Host.Advance(1);
        // The second device can only learn of the win from the server, so the first must have no
        // request pending and an empty outbox before the other signs in. Without this wait the
        // result would depend on timing.
        Pump.Until(first.Host, () => first.Host.Http.Pending == 0 && first.Courier is { IsSending: false, outbox.Count: 0 }, "the level's reports");

        var fresh = new MenuSession(server: server);
        Devtools.PlayerScript.Load(Script("returning-player-sign-in.txt")).Run(fresh.Host, fresh.Game, fresh.Writer);

        // The server is the one thing handed to both sessions, so an equal score here must have
        // travelled through it.
        Assert.Equal(score, fresh.Host.Prefs.GetInt("1"));
        Assert.Contains($"  1 cleared {score} ", fresh.Output, StringComparison.Ordinal);
        Assert.Equal(("Asha Devi", "9876543210"), (fresh.Host.Session.full_name, fresh.Host.Session.phoneNo));
    }

    /// <summary>
    /// A device where a player who finished the course was signed in: the next player, registering (which signs out
    /// first) or signing in, finds the certificate closed to them on the menu, as a fresh device shows it.
    /// </summary>
    [Theory]
    [InlineData("registers")]
    [InlineData("signs in")]
    public void The_next_player_on_a_device_does_not_find_the_certificate_of_the_one_before_open(string how)
    {
        using var server = new RealGameServer();
        var signUp = File.ReadAllText(Script("sign-up.txt"));
        const string ToSignIn = "wait 3.2\npress \"I understand\"\nwait 0.5\n";
        // Signing in needs an account that the server already knows, so the same sign-up script is
        // first played in a separate session. When the player registers, that script runs on the
        // device itself and no account is prepared.
        if (how == "signs in")
        {
            var elsewhere = new MenuSession(server: server);
            elsewhere.Play(ToSignIn + signUp);
        }
        var store = new MemoryPrefs();
        // Scores for levels 1 to 29, together with a name, a phone number and a certificate date,
        // make the device look as a finished player left it. They are stored before the session is
        // built, so the game starts up with them.
        foreach (var level in Enumerable.Range(1, 29)) store.SetInt(level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        store.SetString(PrefsKeys.FullName, "Sunita Kumari");
        store.SetString(PrefsKeys.PhoneNo, "9123456780");
        store.SetString(PrefsKeys.CertificateDate, "Dec-17-2026");
        var device = new MenuSession(store, server: server);

        device.Play(ToSignIn + (how == "signs in" ? """
            type "SignInPhone" "9876543210"
            press "Sign in"
            wait-server
            press "Continue"
            wait 0.5
            expect "Asha Devi"
            """ : signUp));

        // Both the stored date and the menu button are checked: a date left behind could open the
        // certificate again later, even with the button closed now.
        Assert.False(device.Host.Prefs.HasKey(PrefsKeys.CertificateDate));
        Assert.False(device.Parts.CertificateButton.Interactable);
    }

    /// <summary>
    /// The first case replays the level just won and the second moves on to another, since signs
    /// left over from the win could show in either.
    /// </summary>
    [Theory]
    [InlineData(1, "Pulse = 84 /min")]
    [InlineData(2, "Pulse = 138 /min")]
    public void A_case_started_from_the_map_after_a_win_opens_with_its_starting_signs_and_recovers_when_it_is_won(int next, string recoveredPulse)
    {
        // A session without any win supplies the expected opening signs, so they need not be
        // written out for each level.
        var fresh = new MenuSession();
        fresh.ToMainMenu();
        fresh.Play(MenuScripts.ToMap + "wait 3.2\n" + $"press \"{LevelMapLayout.MapButtonName(Progression.LevelGroups.Of(next))}\"\nwait 0.5\n" + $"press \"{next}\"\nwait 1.5\n");
        var opening = Signs(fresh);

        var game = new MenuSession();
        game.ToMainMenu();
        game.WinFromMenu(1);
        // The level button can be pressed at once because the win ends on the map with its group
        // open, whereas the fresh session had to open the group first.
        game.Play($"""
            press "{next}"
            wait 1.5

            """);
        Assert.Equal(opening, Signs(game));

        game.Play("""
            press "Read the case"
            wait 0.5
            press "CaseBack"
            wait 30
            """);
        // Wins the case by calling the management screen directly instead of playing its treatment
        // steps, then runs one frame before the card is read. The owner's name selects the right
        // screen among components of the same type.
        Find<Tasks.DefinitiveManagementScreenCreator>(game, p => p.Owner.Name == DefinitiveManagementLayout.ScreenName).TextScenarioComplete();
        game.Host.Frame();

        Assert.Equal(recoveredPulse, Signs(game).Pulse);
    }

    /// <summary>
    /// Reads the four signs from the first patient card found in the loaded scenes. As a tuple they
    /// compare by value, so one assertion covers them together.
    /// </summary>
    private static (string? Bp, string? Resp, string? Pulse, string? Temp) Signs(MenuSession game)
    {
        var card = Find<Scenario.PaitentProfileCreator>(game, _ => true);
        return (card.bpText!.Text, card.restpText!.Text, card.pulseText!.Text, card.tempText!.Text);
    }

    /// <summary>
    /// Searches the objects of every loaded scene in order. OfType drops the nulls from objects
    /// without the component, and First throws when nothing matches, so a missing screen fails the
    /// test at the search.
    /// </summary>
    private static T Find<T>(MenuSession game, Func<T, bool> which) where T : Platform.Scene.Component =>
        game.Host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<T>()).OfType<T>().First(which);

    private static string Script(string file) => Path.Combine(AppContext.BaseDirectory, "scripts", file);
}
