/*
 * Checks the account pages that AccountScreens builds: the old-name check, the phone change,
 * sign-out and the leaderboard. A test scripts the server's reply, fills fields, calls a method on
 * Api, lets Settle pump frames until the requests are done, and then reads the recorded requests,
 * the session, the stored prefs and the texts on the page. A phone change has a fixed order:
 * FillUpdatePage runs the new phone's lookup, which must find the number free, and then the change
 * itself can be submitted. Failed requests report through UpdatePageMessage or leaderboardMessage,
 * while a refusal by the server is written into the old-name field's placeholder.
 */
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Online;

/// <summary>The update-phone page, sign-out and the leaderboard, against a recording server on loopback.</summary>
public sealed class PhoneChangeAndLeaderboardTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessHost _host = new();
    private readonly AccountScreens _screens;

    public PhoneChangeAndLeaderboardTests()
    {
        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        _screens = new AccountScreens(_host);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// One sequence may still be running when this returns, because a wait for zero would hang on
    /// any sequence that does not end. The courier is checked separately, so an upload in flight
    /// also holds the wait.
    /// </summary>
    private void Settle(string what) => Pump.Until(_host, () => _host.Sequences.Count <= 1 && !_screens.Courier.IsSending, what);

    /// <summary>
    /// Both flags must be true to open the fields, and then the name stays in place. If either is
    /// false, the name is cleared and the placeholder gives the reason, since a placeholder shows
    /// when its field is empty.
    /// </summary>
    [Theory]
    [InlineData("{\"full_name_exists\":true,\"can_update_phone_number\":true}", true, "Enter existing Full Name", "Asha")]
    [InlineData("{\"full_name_exists\":true,\"can_update_phone_number\":false}", false, AccountFlowTexts.NameHasPhone, "")]
    [InlineData("{\"full_name_exists\":false,\"can_update_phone_number\":true}", false, AccountFlowTexts.NameDoesNotExist, "")]
    public void The_old_name_check_opens_the_new_fields_only_for_a_name_that_may_change_its_phone(string reply, bool opened, string placeholder, string nameLeft)
    {
        _server.Reply = _ => (200, reply);
        // A known placeholder is set first, so the accepted case can show that the check left it
        // alone.
        _screens.Api.oldFullName!.Placeholder = "Enter existing Full Name";
        _screens.Api.oldFullName.Text = "Asha";

        _screens.Api.ValidateOldFullName(_screens.Api.oldFullName);
        Settle("the old-name check");

        Assert.Equal("{\"full_name\":\"Asha\"}", Assert.Single(_server.Requests).Body);
        Assert.Equal(opened, _screens.Api.submitNewPhoneNo!.ActiveSelf);
        Assert.Equal(opened, _screens.Api.newPhoneUpdateInputField!.ActiveSelf);
        Assert.Equal(placeholder, _screens.Api.oldFullName.Placeholder);
        Assert.Equal(nameLeft, _screens.Api.oldFullName.Text);
        // The spinner must be off in all three cases, refusals included.
        Assert.False(_screens.Api.spinningBall2!.ActiveSelf);
    }

    /// <summary>
    /// The messages include a call to ServerError, which an attribute argument cannot hold, so the
    /// cases come from a property. The last one has status 200 but an HTML page, so a good status
    /// alone does not count as an answer.
    /// </summary>
    public static TheoryData<int, string, string> FailedChecks => new()
    {
        { 0, "", AccountFlowTexts.NoConnection },
        { 502, "", AccountFlowTexts.ServerError(502) },
        { 200, "<html>Sign in to use this Wi-Fi</html>", AccountFlowTexts.OldNameNotChecked },
    };

    [Theory]
    [MemberData(nameof(FailedChecks))]
    public void An_old_name_check_that_fails_says_why_and_keeps_the_name(int status, string reply, string message)
    {
        AnswerOrClose(status, reply);
        _screens.Api.oldFullName!.Text = "Asha";

        _screens.Api.ValidateOldFullName(_screens.Api.oldFullName);
        Settle("the old-name check");

        Assert.Equal(message, UpdatePageMessage);
        // A check that failed proves nothing about the name, so it stays for another try, whereas
        // a refused name is cleared.
        Assert.Equal("Asha", _screens.Api.oldFullName.Text);
    }

    /// <summary>
    /// The last reply is JSON that breaks off after the first key. It must be reported as a change
    /// not made, even though its status is 200.
    /// </summary>
    public static TheoryData<int, string, string> FailedChanges => new()
    {
        { 0, "", AccountFlowTexts.NoConnection },
        { 503, "", AccountFlowTexts.ServerError(503) },
        { 200, "{\"wrong_old_full_name\":", AccountFlowTexts.PhoneNotChanged },
    };

    [Theory]
    [MemberData(nameof(FailedChanges))]
    public void A_phone_change_that_fails_says_why_and_changes_nobody(int status, string reply, string message)
    {
        // The page has to be filled first: its phone lookup needs a working server, and
        // AnswerOrClose may take that away.
        FillUpdatePage();
        AnswerOrClose(status, reply);

        _screens.Api.UpdatePhoneAndName();
        Settle("the update");

        Assert.Equal(message, UpdatePageMessage);
        Assert.Equal("Asha", _screens.Api.oldFullName!.Text);
        // No one is signed in at the start, so a name in the session would mean that the failed
        // change was taken for a success.
        Assert.Null(_host.Session.full_name);
        Assert.False(_screens.Api.spinningBall!.ActiveSelf);
    }

    /// <summary>
    /// In the first case the wrong old name decides, although user_exist is true. In the second the
    /// name is right but the new phone belongs to someone already.
    /// </summary>
    [Theory]
    [InlineData("{\"wrong_old_full_name\":true,\"user_exist\":true}", AccountFlowTexts.WrongOldName)]
    [InlineData("{\"wrong_old_full_name\":false,\"user_exist\":false,\"phone_already_exist\":true}", AccountFlowTexts.PhoneNoExist)]
    public void A_refused_phone_change_says_why_and_changes_nobody(string reply, string placeholder)
    {
        _server.Reply = _ => (200, reply);
        FillUpdatePage();

        _screens.Api.UpdatePhoneNoAndUserName();
        Settle("the update");

        Assert.Equal(placeholder, _screens.Api.oldFullName!.Placeholder);
        Assert.Null(_host.Session.full_name);
    }

    [Fact]
    public void An_accepted_phone_change_signs_the_player_in_under_the_new_phone_and_restores_its_progress()
    {
        // Three routes are scripted: the change is accepted, the lookup returns the record of the
        // new phone, and anything else gets an empty object. FillUpdatePage replaces the lookup's
        // reply for a moment and then puts this one back.
        _server.Reply = r => r.Path == GameServer.UpdatePhoneNumber
            ? (200, "{\"wrong_old_full_name\":false,\"user_exist\":true}")
            : r.Path == GameServer.CheckName
                ? (200, "{\"user_exsists\":true,\"phone\":\"9000000001\",\"full_name\":\"Asha Devi\",\"scenario_7\":{\"score\":\"90\"}}")
                : (200, "{}");
        FillUpdatePage();

        _screens.Api.UpdatePhoneNoAndUserName();
        Settle("the update and the lookup that follows");

        var requests = _server.Requests;
        Assert.Equal("{\"full_name\":\"Asha\",\"phone\":\"9000000001\",\"full_name_change\":\"Asha Devi\"}", requests.Single(r => r.Path == GameServer.UpdatePhoneNumber).Body);
        // One lookup comes from typing the phone in FillUpdatePage, the other follows the accepted
        // change and signs the player in.
        Assert.Equal(2, requests.Count(r => r.Path == GameServer.CheckName && r.Body == "{\"phone\":\"9000000001\"}"));
        Assert.Equal(("Asha Devi", "9000000001"), (_host.Session.full_name, _host.Session.phoneNo));
        // The score arrives as the text "90" under scenario_7 and is stored as a number under the
        // key "2", so key and scenario number differ.
        Assert.Equal(90, _host.Prefs.GetInt("2"));
        Assert.True(_screens.MainMenu.IsShown);
        Assert.False(_screens.UpdatePage.IsShown);
        Assert.Equal(AccountPageTexts.OldNamePlaceholder, _screens.Api.oldFullName!.Placeholder);
    }

    [Fact]
    public void A_change_whose_waiting_results_get_no_answer_gives_up_on_them_in_time_and_sends_nothing()
    {
        using var answer = new ManualResetEventSlim();
        var hang = false;
        // Uploads get 503 while hang is false, which leaves the result waiting in the outbox. Once
        // hang is true the handler blocks until the event is set or 30 s pass. Other paths are
        // answered at once.
        _server.Reply = r => r.Path != GameServer.GameData ? (200, "{}") : hang && answer.Wait(TimeSpan.FromSeconds(30)) ? (200, "{}") : (503, "");
        // The returned sequence is not started. The call itself puts the body in the outbox, as
        // the count of 1 further down shows.
        _ = _screens.Courier.Send("{\"phone\":\"9876543210\",\"scenario_3\":{}}");
        FillUpdatePage();
        // Set after FillUpdatePage, whose Settle waits for the courier to stop sending and would
        // stall on a blocked upload.
        hang = true;
        try
        {
            _screens.Api.UpdatePhoneNoAndUserName();
            // Settle cannot be used here because the upload is still hanging. Frames run 1 s past
            // the limit the flow allows for waiting results.
            Pump.For(_host, PhoneChangeFlow.WaitingResultsSeconds + 1);

            Assert.Equal(AccountFlowTexts.WaitingResultsNotSent, UpdatePageMessage);
            // The change is sent after the waiting results have gone, so giving up on them means
            // that no update request leaves the device.
            Assert.DoesNotContain(_server.Requests, r => r.Path == GameServer.UpdatePhoneNumber);
            Assert.Equal(1, _screens.Courier.outbox.Count);
            Assert.False(_screens.Api.spinningBall!.ActiveSelf);
        }
        finally
        {
            // Releases the blocked handler even when an assertion fails, so it does not sit out
            // the rest of its 30 s.
            answer.Set();
        }
    }

    [Fact]
    public void Sign_out_erases_the_store_but_not_the_outbox_and_the_next_level_end_still_uploads()
    {
        _host.Session.full_name = "Asha";
        _host.Session.phoneNo = "9876543210";
        _host.Prefs.SetInt("3", 50);
        _server.Reply = _ => (503, "");
        _ = _screens.Courier.Send("{\"waiting\":1}");
        Settle("the failed upload");

        _screens.Api.LogOut();

        Assert.False(_host.Prefs.HasKey("3"));
        Assert.Equal(1, _screens.Courier.outbox.Count);
        // Sign-out clears the name but leaves the phone number in the session.
        Assert.Equal(("", "9876543210"), (_host.Session.full_name, _host.Session.phoneNo));
        Assert.Equal(("", Tulvo.Game.Content.WorksheetLayout.Interface.AccountSignInAgain), (_screens.Api.fullNameText!.Text, _screens.LogoutLabel));
        // The order of the calls matters: the first group is locked and then opened, while the
        // third is locked and stays so.
        Assert.Equal(["lock-force", "open"], _screens.Groups[0].Calls);
        Assert.Equal(["lock-force"], _screens.Groups[2].Calls);
    }

    [Fact]
    public void The_leaderboard_fills_as_many_rows_as_the_reply_has_and_keeps_the_rest()
    {
        // Filling the cells beforehand makes untouched rows visible: three rows in the reply leave
        // seven of the ten cells at "old".
        foreach (var cell in _screens.Api.fullNames) cell.Text = "old";
        _server.Reply = _ => (200, "{\"data\":[{\"full_name\":\"आशा\",\"total_score\":\"900\"},{\"full_name\":\"B\",\"total_score\":\"800\"},{\"full_name\":\"C\",\"total_score\":\"07\"}]}");

        _screens.Api.GetLeaderboard();
        Settle("the leaderboard");

        Assert.Equal(["आशा", "B", "C", "old", "old", "old", "old", "old", "old", "old"], _screens.Api.fullNames.Select(t => t.Text));
        // The score is shown as the text the server sent; turning it into a number would lose the
        // leading zero.
        Assert.Equal("07", _screens.Api.totalScores[2].Text);
        Assert.Equal("/tulvo_game_api_3/v1/index.php/leaderboard", Assert.Single(_server.Requests).Path);
    }

    [Theory]
    [InlineData(503, "", AccountFlowTexts.LeaderboardNotFetched)]
    [InlineData(200, "<html>Sign in to use this Wi-Fi</html>", AccountFlowTexts.LeaderboardUnreadable)]
    public void A_leaderboard_that_cannot_be_fetched_or_read_keeps_its_rows_and_says_so(int status, string reply, string message)
    {
        _screens.Api.fullNames[0].Text = "kept";
        // The message is pointed at an existing label so that the test can read what was written.
        _screens.Api.leaderboardMessage = _screens.Api.debugText;
        _server.Reply = _ => (status, reply);

        _screens.Api.GetLeaderboard();
        Settle("the leaderboard");

        Assert.Equal("kept", _screens.Api.fullNames[0].Text);
        Assert.Equal(message, _screens.Api.leaderboardMessage!.Text);
    }

    [Fact]
    public void A_reply_over_the_size_cap_is_said_on_the_page_as_an_answer_that_could_not_be_read()
    {
        // Both replies are valid JSON and exceed this cap: a hundred rows of at least 36
        // characters each, and a padding of 2048. Their size is therefore what makes them
        // unreadable.
        _host.Http.MaxReplyBytes = 1024;
        var rows = string.Join(",", Enumerable.Range(1, 100).Select(i => $"{{\"full_name\":\"P{i}\",\"total_score\":\"{i}\"}}"));
        _server.Reply = r => r.Path == GameServer.Leaderboard ? (200, $"{{\"data\":[{rows}]}}") : (200, $"{{\"full_name_exists\":true,\"pad\":\"{new string('x', 2048)}\"}}");
        _screens.Api.leaderboardMessage = _screens.Api.debugText;
        _screens.Api.fullNames[0].Text = "kept";

        _screens.Api.GetLeaderboard();
        _screens.Api.ValidateOldFullName(_screens.Api.oldFullName);
        Settle("the leaderboard and the old-name check");

        Assert.Equal(("kept", AccountFlowTexts.LeaderboardUnreadable), (_screens.Api.fullNames[0].Text, _screens.Api.leaderboardMessage!.Text));
        Assert.Equal(AccountFlowTexts.OldNameNotChecked, UpdatePageMessage);
    }

    [Fact]
    public void A_leaderboard_of_more_than_ten_shows_the_first_ten()
    {
        // Twelve rows meet ten cells. P10 must land in the last cell, and the two rows left over
        // must not write past the end of the array.
        var rows = string.Join(",", Enumerable.Range(1, 12).Select(i => $"{{\"full_name\":\"P{i}\",\"total_score\":\"{100 - i}\"}}"));
        _server.Reply = _ => (200, $"{{\"data\":[{rows}]}}");

        _screens.Api.GetLeaderboard();
        Settle("the leaderboard");

        Assert.Equal("P10", _screens.Api.fullNames[9].Text);
    }

    /// <summary>
    /// Gives null while the message's owner is inactive, so a text that is set but not shown does
    /// not pass for a message the player sees.
    /// </summary>
    private string? UpdatePageMessage =>
        _screens.Form.phoneNoInvalidUpdatePage!.Owner.ActiveSelf ? _screens.Form.phoneNoInvalidUpdatePage.Text : null;

    // Status 0 stands for a server that cannot be reached at all.
    private void AnswerOrClose(int status, string reply)
    {
        if (status != 0)
        {
            _server.Reply = _ => (status, reply);
            return;
        }
        // The server is started to obtain an address and is disposed when the method returns, so
        // nothing listens there once the test goes on. The session is then left pointing at it.
        using var closed = new LoopbackHttpServer();
        _host.Session.GameServerBaseAddress = closed.BaseAddress;
    }

    private void FillUpdatePage()
    {
        _screens.Api.oldFullName!.Text = "Asha";
        _screens.Api.newFullName!.Text = "Asha Devi";
        // Typing the new phone runs the phone rule, whose lookup finds it free.
        var reply = _server.Reply;
        // The lambda calls the saved local and not _server.Reply, which by then would be the
        // lambda itself and recurse without end.
        _server.Reply = r => r.Path == GameServer.CheckName ? (200, "{\"user_exsists\":false}") : reply(r);
        _screens.Api.phoneNo!.Text = "9000000001";
        Settle("the new phone's lookup");
        // Stops the test here if the phone rule did not enable the button, before a later
        // assertion fails for a less obvious reason.
        Assert.True(_screens.Api.submitNewPhoneNo!.GetComponent<Tulvo.Platform.Widgets.ButtonElement>()!.Interactable);
        _server.Reply = reply;
    }
}
