/*
 * Runs the OutboxCourier in a headless host against a loopback HTTP server and checks what the
 * server receives, what stays on disk and which of two panels is shown. A test typically puts
 * bodies in the outbox folder, either through an UploadOutbox opened before the courier starts or
 * through Send afterwards, and then pumps frames until a condition on the courier holds. Replies
 * lead to one of three outcomes: an accepted body leaves the outbox, a refused one moves to a
 * subfolder, and any other answer keeps the body for a later retry. Folder, server, host and
 * panels are instance fields, and xUnit builds a new instance for each test case, so cases share
 * no state.
 */
using Tulvo.Game.Online;
using Tulvo.Game.Session;
using Tulvo.Game.Tests.Support;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Ui;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Online;

/// <summary>The courier against a recording server on loopback, which can be told to fail.</summary>
public sealed class OutboxCourierTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps cases apart on disk. Within one case, two UploadOutbox objects may be
    /// opened on this folder in turn, which is how the tests stand in for an earlier run of the
    /// game.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-courier-" + Guid.NewGuid().ToString("N"));
    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessHost _host = new();
    private readonly ScreenPanel _connectionError;
    private readonly ScreenPanel _setAside;

    public OutboxCourierTests()
    {
        // Tests that use RealGameServer, or that need the address to be unknown, overwrite this
        // value before they start the courier.
        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        var menu = _host.CreateScene("Menu");
        _connectionError = menu.CreateRoot("ConnectionError").AddComponent<ScreenPanel>();
        // Both panels are hidden before any courier exists, so a later IsShown of true comes from
        // the courier's own work.
        _connectionError.Hide(animate: false);
        _setAside = menu.CreateRoot("SetAside").AddComponent<ScreenPanel>();
        _setAside.Hide(animate: false);
    }

    public void Dispose()
    {
        _server.Dispose();
        // The test that plays through MenuSession opens no outbox on this folder, and
        // Directory.Delete throws when the path is missing, hence the check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Opens the outbox on the shared folder, so bodies a test added beforehand are what this
    /// courier finds. The outbox and both panels are assigned before the caller pumps a frame.
    /// </summary>
    private OutboxCourier StartCourier()
    {
        var courier = _host.CreateScene("Courier" + Guid.NewGuid()).CreateRoot("GameManager").AddComponent<OutboxCourier>();
        courier.outbox = new UploadOutbox(_folder);
        courier.connectionErrorPage = _connectionError;
        courier.setAsideNotice = _setAside;
        return courier;
    }

    /// <summary>
    /// The query runs again at each read, so it can be polled inside a Pump condition. A retried
    /// body appears once per try, and bodies posted to another path, such as level choices, are
    /// left out.
    /// </summary>
    private IEnumerable<string> Delivered => _server.Requests.Where(r => r.Path == GameServer.GameData).Select(r => r.Body);

    [Fact]
    public void Failed_uploads_wait_show_the_connection_error_and_go_out_in_order_once_the_server_answers_again()
    {
        var courier = StartCourier();
        _host.Frame();
        _server.Reply = _ => (503, "busy");

        _host.Frame();
        courier.StartSequence(courier.Send("{\"n\":1}"));
        courier.StartSequence(courier.Send("{\"n\":2}"));
        Pump.Until(_host, () => courier.LastRoundFailed, "the failed round");

        Assert.True(_connectionError.IsShown);
        Assert.Equal(2, courier.outbox.Count);
        // Two bodies wait but one was posted: a failed upload ends the round, so the second is not
        // tried ahead of the first.
        Assert.Equal(new[] { "{\"n\":1}" }, Delivered);

        // A retry that fails again during the same outage does not show the panel a second time.
        _connectionError.Hide(animate: false);
        // Frames run 1 s past the retry pause so that the retry starts; the wait after it covers
        // the time the reply needs to come back.
        Pump.For(_host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(_host, () => Delivered.Count() == 2 && !courier.IsSending, "the failed retry");
        Assert.False(_connectionError.IsShown);

        _server.Reply = _ => (200, "{}");
        // The server works again from here, but the courier is still inside its pause after the
        // failed retry, so the count of posts must stay at 2.
        Pump.For(_host, OutboxCourier.RetrySeconds - 5);
        Assert.Equal(2, Delivered.Count());
        Pump.Until(_host, () => courier.outbox.Count == 0, "the retry 30 s after the failure");

        // The first body is there three times, for the first try, the failed retry and the
        // accepted one. The second follows once, after the first was taken.
        Assert.Equal(new[] { "{\"n\":1}", "{\"n\":1}", "{\"n\":1}", "{\"n\":2}" }, Delivered);
        Assert.Equal(0, courier.outbox.Count);
        // Delivered bodies must leave the disk too, or the next start would send them again.
        Assert.Empty(Directory.GetFiles(_folder, "*.json"));
    }

    [Fact]
    public void Bodies_left_by_an_earlier_run_are_sent_oldest_first_when_the_courier_starts()
    {
        // This outbox is used just to write files. The courier opens its own on the same folder,
        // so the two bodies reach it through the disk and their order has to survive there.
        var earlier = new UploadOutbox(_folder);
        earlier.Add("{\"n\":1}");
        earlier.Add("{\"n\":2}");

        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0, "the waiting bodies to be delivered");

        Assert.Equal(new[] { "{\"n\":1}", "{\"n\":2}" }, Delivered);
        Assert.False(_connectionError.IsShown);
    }

    // The game server's own refusals, as its error replies write them.
    [Theory]
    [InlineData(400, "{\"error\":\"unknown body\"}")]
    [InlineData(409, "{\"error\":\"this phone is registered already\"}")]
    [InlineData(413, "{\"error\":\"the body is larger than the server accepts\"}")]
    public void A_body_the_server_refuses_for_good_is_set_aside_the_player_is_told_and_it_does_not_hold_back_the_next(int status, string refusal)
    {
        // The reply depends on the body, so one run meets two refusals and then an acceptance.
        _server.Reply = r => r.Body.Contains("bad") ? (status, refusal) : (200, "{}");
        var earlier = new UploadOutbox(_folder);
        earlier.Add("{\"bad\":1}");
        earlier.Add("{\"bad\":2}");
        earlier.Add("{\"n\":3}");

        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0, "the outbox to empty");

        // A refused body is posted once and not retried, and the round goes on to the next body
        // straight after it.
        Assert.Equal(new[] { "{\"bad\":1}", "{\"bad\":2}", "{\"n\":3}" }, Delivered);
        // Refused bodies are kept, one file for each, in a subfolder that the courier no longer
        // counts as waiting.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder, UploadOutbox.RefusedFolderName)).Length);
        Assert.True(_setAside.IsShown);
        Assert.False(_connectionError.IsShown);

        // Told once: once the player has closed the notice, rounds with nothing refused leave it closed.
        _setAside.Hide(animate: false);
        courier.StartSequence(courier.Send("{\"n\":4}"));
        Pump.Until(_host, () => courier.outbox.Count == 0 && !courier.IsSending, "the next upload");
        Assert.False(_setAside.IsShown);
    }

    [Fact]
    public void The_real_game_servers_refusal_sets_a_body_aside_and_what_it_takes_goes_through()
    {
        using var real = new RealGameServer();
        _host.Session.GameServerBaseAddress = real.Address;
        var earlier = new UploadOutbox(_folder);
        // The real server refuses this body for its content, while the level completion added next
        // is well formed. That checks both outcomes against the server's own replies instead of
        // scripted ones.
        earlier.Add("{\"not_a_body_of_the_game\":1}");
        earlier.Add(ProtocolBodies.LevelCompletion(new Tulvo.Game.Session.LevelCompletion("9876543210", 2, "2025-03-03 02:05:09")));

        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0 && !courier.IsSending, "the outbox to empty");

        Assert.Single(Directory.GetFiles(Path.Combine(_folder, UploadOutbox.RefusedFolderName)));
        Assert.Empty(Directory.GetFiles(_folder, "*.json"));
        Assert.True(_setAside.IsShown);
        // A refusal is a final answer, so it does not mark the round as failed.
        Assert.False(courier.LastRoundFailed);
    }

    /// <summary>
    /// Level is the one part that varies, so Choices(3) and Choices(4) give different bodies. The
    /// courier posts them to GameServer.LevelChoices, not to GameServer.GameData.
    /// </summary>
    private static string Choices(int level) => ProtocolBodies.LevelChoices(new Tulvo.Game.Session.LevelChoicesUpload("Asha", "9876543210", level,
        Tulvo.Game.Session.LanguageType.English, true, Tulvo.Game.Session.LevelEndCause.Success, 80,
        [new(Tulvo.Game.Session.LevelChoicesUpload.Plan, 3, true, 12)], new Dictionary<int, string> { [3] = "Refer" }, "2025-03-03 14:05:09"));

    [Fact]
    public void Choices_refused_with_404_by_a_server_without_them_are_set_aside_quietly_logged_once_and_hold_back_nothing()
    {
        // An empty 404 to level choices counts as a refusal here. A 404 whose JSON says Not Found,
        // sent for an ordinary body, keeps that body in the outbox, as a later test shows.
        _server.Reply = r => r.Path == GameServer.LevelChoices ? (404, "") : (200, "{}");
        var earlier = new UploadOutbox(_folder);
        earlier.Add(Choices(3));
        earlier.Add("{\"n\":1}");
        earlier.Add(Choices(4));

        var log = LoggedWhile(courier => Pump.Until(_host, () => courier.outbox.Count == 0 && !courier.IsSending, "the outbox to empty"));

        Assert.Equal(new[] { "{\"n\":1}" }, Delivered);
        Assert.Equal(2, _server.Requests.Count(r => r.Path == GameServer.LevelChoices));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder, UploadOutbox.RefusedFolderName)).Length);
        // Two bodies were refused with 404 but one line may mention it, so the log does not grow
        // with the number of waiting choices.
        Assert.Single(log, l => l.Contains("404", StringComparison.Ordinal));
        // Refused choices do not bring up the notice, unlike a refused body of the kind sent to
        // GameServer.GameData.
        Assert.False(_setAside.IsShown);
        Assert.False(_connectionError.IsShown);
    }

    [Fact]
    public void The_real_game_server_takes_the_choices_the_game_writes()
    {
        using var real = new RealGameServer();
        _host.Session.GameServerBaseAddress = real.Address;
        new UploadOutbox(_folder).Add(Choices(7));

        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0 && !courier.IsSending, "the outbox to empty");

        // The subfolder appears with the first refusal, so its absence shows that the server took
        // the body.
        Assert.False(Directory.Exists(Path.Combine(_folder, UploadOutbox.RefusedFolderName)));
        Assert.False(courier.LastRoundFailed);
    }

    [Fact]
    public void A_refused_body_is_logged_by_its_file_name_and_size_and_never_by_what_it_holds()
    {
        // The C# escapes put real control characters into the string, so a log line that quoted
        // the body would carry them and fail the last assertion.
        const string body = "{\"phone\":\"9876543210\",\"name\":\"Sunita Devi\",\"damaged\":\"\u0001\u0007\"}";
        _server.Reply = _ => (400, "{\"error\":\"unknown body\"}");
        new UploadOutbox(_folder).Add(body);
        var log = LoggedWhile(courier => Pump.Until(_host, () => courier.outbox.Count == 0, "the outbox to empty"));

        var line = Assert.Single(log, l => l.Contains("refused", StringComparison.Ordinal));
        Assert.Contains("000000000001.json", line);
        Assert.Contains($"{System.Text.Encoding.UTF8.GetByteCount(body)} bytes", line);
        Assert.Contains("400", line);
        Assert.DoesNotContain("9876543210", line);
        Assert.DoesNotContain("Sunita", line);
        Assert.DoesNotContain('\u0001', line);
    }

    /// <summary>What the host's log got while a courier started and the given wait ran.</summary>
    private IReadOnlyList<string> LoggedWhile(Action<OutboxCourier> wait)
    {
        // Counting the lines first leaves out whatever the host logged during setup. The result is
        // a copied list, so lines logged later do not change it.
        var before = _host.Log.Lines.Count;
        wait(StartCourier());
        return _host.Log.Lines.Skip(before).ToList();
    }

    [Fact]
    public void In_the_game_a_result_the_server_refused_brings_up_the_notice_which_its_button_closes()
    {
        using var real = new RealGameServer();
        // MenuSession brings its own host and courier, so this test pumps game.Host and leaves the
        // fields of the class unused.
        var game = new MenuSession(server: real);
        var courier = game.Courier!;
        game.Play(MenuScripts.ToSignIn);

        courier.StartSequence(courier.Send("{\"not_a_body_of_the_game\":1}"));
        Pump.Until(game.Host, () => courier.outbox.Count == 0 && !courier.IsSending, "the refused upload");

        game.Driver.AssertShowing(OutboxCourier.SetAsideMessage);
        game.Driver.Press(Scenes.Menus.ConnectionErrorLayout.SetAsideOkName);
        game.Host.Advance(1);
        game.Driver.AssertNotShowing(OutboxCourier.SetAsideMessage);
    }

    /// <summary>
    /// A refusal needs both the right status and the right shape. A 400 with {"error":"unknown
    /// body"} sets the body aside, but a 400 with an extra "status" key, an empty error or an array
    /// keeps it. Statuses 401, 408, 429, 500 and 504 keep it even when the JSON has the refusal's
    /// shape, and a 200 with an HTML page is not taken as acceptance.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>Sign in to use this Wi-Fi</html>")]
    [InlineData(403, "<html>Blocked by the network</html>")]
    // A gateway's JSON pages look like answers but are not the server's refusal of the body.
    [InlineData(403, "{\"message\":\"Forbidden\"}")]
    [InlineData(404, "{\"error\":\"Not Found\"}")]
    [InlineData(401, "{\"error\":\"unauthorized\"}")]
    [InlineData(400, "{\"error\":\"bad request\",\"status\":400}")]
    [InlineData(400, "{\"error\":\"\"}")]
    [InlineData(400, "[\"error\"]")]
    [InlineData(408, "{\"error\":\"the request took too long\"}")]
    [InlineData(429, "{\"error\":\"too many requests\"}")]
    [InlineData(500, "{\"error\":\"the server could not handle the request\"}")]
    [InlineData(504, "{\"error\":\"the request took too long\"}")]
    public void An_answer_that_is_not_the_game_servers_refusal_keeps_the_body_for_the_next_round(int status, string page)
    {
        _server.Reply = _ => (status, page);
        new UploadOutbox(_folder).Add("{\"n\":1}");
        var courier = StartCourier();
        Pump.Until(_host, () => courier.LastRoundFailed, "the round through the captive page");

        Assert.Equal(1, courier.outbox.Count);
        Assert.True(_connectionError.IsShown);
        Assert.False(_setAside.IsShown);
        // The body must not be copied to the refused folder while it also waits in the outbox.
        Assert.False(Directory.Exists(Path.Combine(_folder, UploadOutbox.RefusedFolderName)));

        _server.Reply = _ => (200, "{}");
        Pump.For(_host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(_host, () => courier.outbox.Count == 0, "the delivery once the server itself answers");
    }

    [Fact]
    public void Until_the_server_address_is_known_bodies_wait_without_an_error_and_go_out_as_soon_as_it_is()
    {
        _host.Session.GameServerBaseAddress = "";
        new UploadOutbox(_folder).Add("{\"n\":1}");
        var courier = StartCourier();
        Pump.For(_host, 5);

        // Waiting for an address is not treated as a connection failure: after 5 s of frames the
        // body is still there and no panel has come up.
        Assert.Equal(1, courier.outbox.Count);
        Assert.False(_connectionError.IsShown);

        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        Pump.Until(_host, () => courier.outbox.Count == 0, "the delivery once the address is known");
        Assert.Equal(new[] { "{\"n\":1}" }, Delivered);
    }

    // A followed redirect would post the player's body to whatever address the answer names, and take
    // whatever came back from there for acceptance.
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_is_not_followed_and_the_body_stays_in_the_outbox(int status)
    {
        using var elsewhere = new LoopbackHttpServer();
        _server.Reply = _ => (status, "{}");
        // The target has the same path as a normal upload, so a client that followed the redirect
        // would leave a request in elsewhere.Requests.
        _server.ReplyHeaders = new Dictionary<string, string> { ["Location"] = elsewhere.BaseAddress + GameServer.GameData };
        new UploadOutbox(_folder).Add("{\"phone\":\"9876543210\"}");

        var courier = StartCourier();
        Pump.Until(_host, () => courier.LastRoundFailed, "the redirected round");

        Assert.Empty(elsewhere.Requests);
        // The redirect is treated as a failed try: one request went out, and the body's file stays
        // where it was for the next round.
        Assert.Single(_server.Requests);
        Assert.Equal(1, courier.outbox.Count);
        Assert.Single(Directory.GetFiles(_folder, "*.json"));
        Assert.True(_connectionError.IsShown);
    }

    [Fact]
    public void While_the_server_keeps_failing_the_pause_between_tries_doubles_up_to_ten_minutes()
    {
        _server.Reply = _ => (503, "{\"error\":\"busy\"}");
        new UploadOutbox(_folder).Add("{\"n\":1}");
        var courier = StartCourier();
        Pump.Until(_host, () => Delivered.Count() == 1 && courier.LastRoundFailed, "the first try");

        var tries = 1;
        // The pause starts at 30 s and doubles to 60, 120, 240 and 480. The next doubling would
        // give 960, so it is cut to 600 and stays there, which the repeated last value checks.
        foreach (var pause in new[] { 30, 60, 120, 240, 480, 600, 600 })
        {
            // Stops 3 s short of the pause, so a try that comes too early fails the next
            // assertion. Frames of 1 s keep the long pauses cheap: 597 frames for a pause of 600
            // s.
            Pump.For(_host, pause - 3, frameSeconds: 1);
            Assert.Equal(tries, Delivered.Count());
            // Waiting for IsSending to clear lets the courier handle the failed answer before the
            // next pause is measured.
            Pump.Until(_host, () => Delivered.Count() == tries + 1 && !courier.IsSending, $"the try after {pause} s", frameSeconds: 0.5f);
            tries++;
        }

        _server.Reply = _ => (200, "{}");
        // The answer travels in wall time while frames go on, so wait for it rather than for a fixed stretch of frames.
        Pump.For(_host, OutboxCourier.MaxRetrySeconds - 3, frameSeconds: 1);
        // A server that answers again does not shorten a pause that is already running.
        Assert.Equal(1, courier.outbox.Count);
        Pump.Until(_host, () => courier.outbox.Count == 0 && !courier.IsSending, "the delivery once the server answers", frameSeconds: 0.5f);
        // One delivery sets the pause back to its starting value, so the next outage begins with
        // short retries again.
        Assert.Equal(OutboxCourier.RetrySeconds, courier.RetryPauseSeconds);
    }

    // Bodies hold the player's phone, name and position; replies may hold anything a network puts there.
    [Theory]
    [InlineData(200, "{\"stored\":\"SECRET-REPLY\"}")]
    [InlineData(400, "{\"error\":\"SECRET-REPLY\"}")]
    [InlineData(403, "{\"message\":\"SECRET-REPLY\"}")]
    [InlineData(302, "<html>SECRET-REPLY</html>")]
    [InlineData(200, "<html>SECRET-REPLY</html>")]
    public void No_log_line_holds_the_body_or_the_reply_only_the_file_name_and_size(int status, string reply)
    {
        // The spaces inside the JSON count towards the size, so the logged number must be that of
        // the body as it was added.
        const string body = "{  \"phone\":\"9876543210\", \"full_name\":\"Sunita Devi\", \"longitude\":\"77.2090\", \"latitude\":\"28.6139\"}";
        _server.Reply = _ => (status, reply);
        new UploadOutbox(_folder).Add(body);
        // The cases end differently: the first body is accepted, the second refused and the others
        // kept. The wait therefore asks for one finished post and not for an empty outbox.
        var log = LoggedWhile(courier => Pump.Until(_host, () => Delivered.Any() && !courier.IsSending, "the upload"));

        Assert.Contains(log, l => l.Contains($"000000000001.json ({System.Text.Encoding.UTF8.GetByteCount(body)} bytes)", StringComparison.Ordinal));
        foreach (var secret in new[] { "9876543210", "Sunita", "77.2090", "28.6139", "SECRET-REPLY" })
            Assert.DoesNotContain(log, l => l.Contains(secret, StringComparison.Ordinal));
    }
}
