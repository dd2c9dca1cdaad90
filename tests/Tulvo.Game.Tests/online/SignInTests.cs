using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Online;

/// <summary>The phone lookup's reactions, against a recording server on loopback that gives each reply a test needs.</summary>
public sealed class SignInTests : IDisposable
{
    private const string Phone = "9876543210";

    private const string RegisteredReply =
        "{\"phone\":\"9876543210\",\"full_name\":\"आशा \\\"Didi\\\"\",\"state\":\"Bihar\",\"district\":\"Patna\"," +
        "\"total_score\":\"140\",\"level_attempted\":\"6\",\"level_completed\":\"2\",\"time_spent\":\"   45 min\",\"user_exsists\":true," +
        "\"scenario_1\":{\"score\":\"70\"},\"scenario_2\":{\"score\":\"80\"},\"scenario_9\":{\"score\":\"\"}," +
        "\"level\":[{\"level_id_completed\":\"5\",\"level_time_completion\":\"2025-02-01 09:00:00\"}," +
        "{\"level_id_completed\":\"1\",\"level_time_completion\":\"2025-01-01 09:00:00\"}," +
        "{\"level_id_completed\":\"5\",\"level_time_completion\":\"2024-12-01 09:00:00\"}]}";

    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessHost _host = new();
    private readonly AccountScreens _screens;

    public SignInTests()
    {
        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        _screens = new AccountScreens(_host);
    }

    public void Dispose() => _server.Dispose();

    private void Answer(string checkname, int status = 200) =>
        _server.Reply = r => r.Path == GameServer.CheckName ? (status, checkname) : (200, "{}");

    private void SignIn(string phone = Phone, int leftWaiting = 0)
    {
        _screens.Api.CheckUserForSignIn(phone);
        Assert.True(_screens.Api.spinningBall!.ActiveSelf);
        Pump.Until(_host, () => !_screens.Api.spinningBall.ActiveSelf && _screens.Courier.outbox.Count == leftWaiting && !_screens.Courier.IsSending, "the lookup");
    }

    [Fact]
    public void A_registered_phone_signs_in_and_replaces_the_device_progress_with_the_servers()
    {
        Answer(RegisteredReply);
        _host.Prefs.SetString(PrefsKeys.Language, "Hindi");
        _host.Prefs.SetInt(PrefsKeys.Mute, 1);
        _host.Prefs.SetFloat(PrefsKeys.Volume, 0.25f);
        _host.Prefs.SetInt("2", 55);
        _host.Prefs.SetInt(PrefsKeys.PlayerBadgeLevel, 3);

        SignIn();

        Assert.Equal(("आशा \"Didi\"", Phone, "Bihar", "Patna"), (_host.Session.full_name, _host.Session.phoneNo, _host.Session.state, _host.Session.district));
        Assert.Equal("आशा \"Didi\"", _screens.Api.fullNameText!.Text);
        Assert.Equal(Tulvo.Game.Content.WorksheetLayout.Interface.AccountLogout, _screens.LogoutLabel);
        Assert.True(_screens.Api.signInButton!.ActiveSelf);
        Assert.False(_screens.Api.btn_newRegistration!.ActiveSelf);
        Assert.Equal(RegisteredReply, _screens.Api.debugText!.Text);
        // The later entry for group 5 in reply order dates the certificate, whatever the dates say.
        Assert.Equal(["2024-12-01 09:00:00"], _screens.Certificate.Dates);

        Assert.Equal(70, _host.Prefs.GetInt("1"));
        Assert.Equal(80, _host.Prefs.GetInt("12"));
        Assert.False(_host.Prefs.HasKey("2"));
        Assert.False(_host.Prefs.HasKey("6"));
        Assert.False(_host.Prefs.HasKey(PrefsKeys.PlayerBadgeLevel));
        Assert.Equal(("Hindi", 1, 0.25f), (_host.Prefs.GetString(PrefsKeys.Language), _host.Prefs.GetInt(PrefsKeys.Mute), _host.Prefs.GetFloat(PrefsKeys.Volume)));
        Assert.Equal((140, 6, 2, 45), (_host.Prefs.GetInt("TS"), _host.Prefs.GetInt("NOAL"), _host.Prefs.GetInt("NOCL"), _host.Prefs.GetInt("TTSIA")));
        Assert.Equal("2024-12-01 09:00:00", _host.Prefs.GetString(PrefsKeys.CertificateDate));
        Assert.Equal((_host.Session.full_name, Phone), (_host.Prefs.GetString("full_name"), _host.Prefs.GetString("phone")));

        Assert.Equal(["lock", "mark", "open", "mark"], _screens.Groups[0].Calls);
        Assert.Equal(1, _screens.Groups[0].unLocked);
        Assert.Equal(["lock", "mark"], _screens.Groups[1].Calls);

        var requests = _server.Requests;
        Assert.Equal("{\"phone\":\"9876543210\"}", requests[0].Body);
        Assert.Equal("application/json", requests[0].Headers["Accept"]);
        Assert.Equal("{  \"phone\":\"9876543210\", \"device_id\":\"\"}", requests[1].Body);
    }

    [Fact]
    public void Signing_in_twice_gives_the_same_store_both_times()
    {
        Answer(RegisteredReply);
        SignIn();
        var first = Snapshot();

        SignIn();

        Assert.Equal(first, Snapshot());
    }

    [Fact]
    public void Reports_still_waiting_go_out_beside_the_lookup_and_a_level_cleared_here_survives_the_restore()
    {
        Answer(RegisteredReply);
        _host.Session.phoneNo = Phone;
        _host.Prefs.SetInt("7", 90);
        _host.Prefs.SetInt("8", 60);
        _host.Prefs.SetInt("TS", 500);
        // The server cannot be reached while the level ends: its reports wait in the outbox.
        _server.Reply = _ => (503, "");
        _ = _screens.Courier.Send(ProtocolBodies.LevelReport(Report(Phone, 7, 90)));
        _ = _screens.Courier.Send(ProtocolBodies.LevelReport(Report("9000000000", 8, 60)));
        _ = _screens.Courier.Send(ProtocolBodies.StatisticsSummary(new StatisticsSummary("Asha", Phone, 500, 9, 3, 50)));
        Pump.Until(_host, () => _screens.Courier.LastRoundFailed, "the failed upload");
        _server.Reply = r => r.Path == GameServer.CheckName ? (200, RegisteredReply) : r.Body.Contains("scenario_7") ? (503, "") : (200, "{}");

        SignIn(leftWaiting: 4);

        // The report of level 7 is still refused: the level stays cleared with its score; level 8 was another player's.
        Assert.Equal(90, _host.Prefs.GetInt("7"));
        Assert.False(_host.Prefs.HasKey("8"));
        Assert.Equal(500, _host.Prefs.GetInt("TS"));
        Assert.Contains(_server.Requests, r => r.Path == GameServer.CheckName);
    }

    [Fact]
    public void A_certificate_earned_here_whose_completion_still_waits_survives_the_restore()
    {
        _host.Session.phoneNo = Phone;
        _host.Prefs.SetString(PrefsKeys.CertificateDate, "Dec-17-2026");
        _server.Reply = _ => (503, "");
        _ = _screens.Courier.Send(ProtocolBodies.LevelCompletion(new LevelCompletion(Phone, 5, "2026-12-17 09:05:09")));
        Pump.Until(_host, () => _screens.Courier.LastRoundFailed, "the failed upload");
        // The server answers the lookup, without the completion it has not taken yet.
        _server.Reply = r => r.Path == GameServer.CheckName ? (200, "{\"user_exsists\":true,\"phone\":\"9876543210\",\"full_name\":\"Asha\"}") : (503, "");

        SignIn(leftWaiting: 2);

        Assert.Equal("Dec-17-2026", _host.Prefs.GetString(PrefsKeys.CertificateDate));
    }

    [Fact]
    public void An_unregistered_phone_is_refused_and_the_ways_to_register_or_change_the_phone_are_offered()
    {
        Answer("{\"user_exsists\":false}");
        _screens.FillForm();

        SignIn("9123456780");

        Assert.Equal(AccountFlowTexts.PhoneDoesNotExist, _screens.Api.signInErrorText!.Text);
        Assert.True(_screens.Api.userDoesNotExist!.ActiveSelf);
        Assert.False(_screens.Api.signInButton!.ActiveSelf);
        Assert.True(_screens.Api.btn_newRegistration!.ActiveSelf && _screens.Api.GoToUpdatePhoneNoButton!.ActiveSelf);
        Assert.Null(_host.Session.full_name);
    }

    [Theory]
    [InlineData(200, "<html>Bad gateway</html>")]
    [InlineData(200, "{\"user_exsists\":")]
    [InlineData(500, "{\"user_exsists\":true,\"full_name\":\"X\"}")]
    public void A_reply_that_fails_or_cannot_be_read_changes_nothing_but_the_debug_label_and_the_sign_in_message(int status, string reply)
    {
        Answer(reply, status);
        _host.Prefs.SetInt("3", 40);

        SignIn();

        Assert.Equal(reply, _screens.Api.debugText!.Text);
        // Whatever answered, it was not the game server.
        Assert.Equal(AccountFlowTexts.NoConnection, _screens.Api.signInErrorText!.Text);
        Assert.Null(_host.Session.full_name);
        Assert.Equal(40, _host.Prefs.GetInt("3"));
        Assert.False(_screens.Api.signInButton!.ActiveSelf);
    }

    [Theory]
    [InlineData("{\"user_exsists\":true,\"phone\":\"9000000000\",\"full_name\":\"Someone else\",\"scenario_1\":{\"score\":\"70\"}}")]
    [InlineData("{\"user_exsists\":true}")]
    [InlineData("{\"user_exsists\":true,\"full_name\":\"Asha\",\"phone\":\"\"}")]
    public void A_reply_that_does_not_name_the_phone_typed_signs_nobody_in_and_says_so(string reply)
    {
        Answer(reply);
        _host.Prefs.SetInt("3", 40);

        SignIn();

        Assert.Equal(AccountFlowTexts.SignInNotConfirmed, _screens.Api.signInErrorText!.Text);
        Assert.Equal((null, null), (_host.Session.full_name, _host.Session.phoneNo));
        Assert.Equal(40, _host.Prefs.GetInt("3"));
        Assert.False(_host.Prefs.HasKey("1"));
        Assert.False(_screens.Api.signInButton!.ActiveSelf);
        Assert.DoesNotContain(_server.Requests, r => r.Path == GameServer.GameData);
    }

    [Fact]
    public void A_sign_in_does_not_wait_behind_a_long_outbox_which_is_sent_on_behind_it()
    {
        _server.Reply = _ => (503, "");
        for (var i = 0; i < 30; i++) _ = _screens.Courier.Send(ProtocolBodies.StatisticsSummary(new StatisticsSummary("Asha", "9000000000", i, 1, 0, 1)));
        Pump.Until(_host, () => _screens.Courier.LastRoundFailed && !_screens.Courier.IsSending, "the failed uploads");
        // Each waiting body takes the server a while; the lookup is answered at once.
        _server.Reply = r =>
        {
            if (r.Path == GameServer.CheckName) return (200, RegisteredReply);
            Thread.Sleep(100);
            return (200, "{}");
        };

        _screens.Api.CheckUserForSignIn(Phone);
        Pump.Until(_host, () => !_screens.Api.spinningBall!.ActiveSelf, "the lookup");

        Assert.Equal(Phone, _host.Session.phoneNo);
        Assert.True(_screens.Courier.outbox.Count > 10, $"{_screens.Courier.outbox.Count} bodies still waited when the lookup was answered");
        Pump.Until(_host, () => _screens.Courier.outbox.Count == 0, "the outbox to empty");
    }

    [Fact]
    public void A_report_that_reaches_the_server_while_the_lookup_is_under_way_keeps_its_level_cleared()
    {
        _host.Session.phoneNo = Phone;
        _host.Prefs.SetInt("7", 90);
        _server.Reply = _ => (503, "");
        _ = _screens.Courier.Send(ProtocolBodies.LevelReport(Report(Phone, 7, 90)));
        Pump.Until(_host, () => _screens.Courier.LastRoundFailed && !_screens.Courier.IsSending, "the failed upload");
        // The server writes its answer to the lookup before it takes the report, and sends it after.
        _server.Reply = r =>
        {
            if (r.Path != GameServer.CheckName) return (200, "{}");
            Thread.Sleep(300);
            return (200, "{\"user_exsists\":true,\"phone\":\"9876543210\",\"full_name\":\"Asha\"}");
        };

        SignIn(leftWaiting: 0);

        Assert.Equal(90, _host.Prefs.GetInt("7"));
    }

    [Fact]
    public void Without_a_connection_the_player_last_signed_in_here_may_go_on_offline_and_nobody_else()
    {
        _host.Prefs.SetString(PrefsKeys.FullName, "Asha");
        _host.Prefs.SetString(PrefsKeys.PhoneNo, Phone);
        _host.Session.GameServerBaseAddress = ClosedAddress();

        SignIn("9123456780");
        Assert.False(_screens.Api.playOfflineButton!.ActiveSelf);
        Assert.Equal(AccountFlowTexts.NoConnection, _screens.Api.signInErrorText!.Text);

        SignIn();
        Assert.True(_screens.Api.playOfflineButton.ActiveSelf);
        Assert.Contains("offline as Asha", _screens.Api.signInErrorText!.Text);

        _screens.Api.PlayOffline();
        _host.Frame();
        Assert.Equal(("Asha", Phone), (_host.Session.full_name, _host.Session.phoneNo));
        Assert.True(_screens.MainMenu.IsShown);
        Assert.Equal(40, _host.Prefs.GetInt("3", 40));
    }

    [Fact]
    public void Going_on_offline_in_a_later_run_keeps_the_place_the_certificate_names()
    {
        Answer(RegisteredReply);
        SignIn();
        _host.Session.GameServerBaseAddress = ClosedAddress();

        SignIn();
        _screens.Api.PlayOffline();

        Assert.Equal(("Bihar", "Patna"), (_host.Session.state, _host.Session.district));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("98765", AccountFlowTexts.PhoneInvalid)]
    [InlineData("98765432101", AccountFlowTexts.PhoneInvalid)]
    public void A_sign_in_without_a_ten_digit_phone_sends_nothing(string phone, string message)
    {
        _screens.Api.CheckUserForSignIn(phone);
        _host.Frame();

        Assert.False(_screens.Api.spinningBall!.ActiveSelf);
        Assert.Equal(message, _screens.Api.signInErrorText!.Text);
        Assert.Empty(_server.Requests);
    }

    private static string ClosedAddress()
    {
        using var closed = new LoopbackHttpServer();
        return closed.BaseAddress;
    }

    private static LevelReport Report(string phone, int level, int score) =>
        new("Asha", phone, level, score, 5, "", 1, 1, 1, 0, 2, "", 0, "", 1, 1, 1, 0, 2, "");

    private string Snapshot() => string.Join(";", Enumerable.Range(1, 30).Select(k => $"{k}={_host.Prefs.GetInt(k.ToString(), -1)}"))
        + _host.Prefs.GetString("full_name") + _host.Prefs.GetInt("TS");
}
