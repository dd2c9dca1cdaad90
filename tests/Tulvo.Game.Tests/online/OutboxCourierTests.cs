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
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-courier-" + Guid.NewGuid().ToString("N"));
    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessHost _host = new();
    private readonly ScreenPanel _connectionError;

    public OutboxCourierTests()
    {
        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        _connectionError = _host.CreateScene("Menu").CreateRoot("ConnectionError").AddComponent<ScreenPanel>();
        _connectionError.Hide(animate: false);
    }

    public void Dispose()
    {
        _server.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private OutboxCourier StartCourier()
    {
        var courier = _host.CreateScene("Courier" + Guid.NewGuid()).CreateRoot("GameManager").AddComponent<OutboxCourier>();
        courier.outbox = new UploadOutbox(_folder);
        courier.connectionErrorPage = _connectionError;
        return courier;
    }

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
        Assert.Equal(new[] { "{\"n\":1}" }, Delivered);

        // A retry that fails again during the same outage does not show the panel a second time.
        _connectionError.Hide(animate: false);
        Pump.For(_host, OutboxCourier.RetrySeconds + 1);
        Pump.Until(_host, () => Delivered.Count() == 2 && !courier.IsSending, "the failed retry");
        Assert.False(_connectionError.IsShown);

        _server.Reply = _ => (200, "{}");
        Pump.For(_host, OutboxCourier.RetrySeconds - 5);
        Assert.Equal(2, Delivered.Count());
        Pump.Until(_host, () => courier.outbox.Count == 0, "the retry 30 s after the failure");

        Assert.Equal(new[] { "{\"n\":1}", "{\"n\":1}", "{\"n\":1}", "{\"n\":2}" }, Delivered);
        Assert.Equal(0, courier.outbox.Count);
        Assert.Empty(Directory.GetFiles(_folder, "*.json"));
    }

    [Fact]
    public void Bodies_left_by_an_earlier_run_are_sent_oldest_first_when_the_courier_starts()
    {
        var earlier = new UploadOutbox(_folder);
        earlier.Add("{\"n\":1}");
        earlier.Add("{\"n\":2}");

        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0, "the waiting bodies to be delivered");

        Assert.Equal(new[] { "{\"n\":1}", "{\"n\":2}" }, Delivered);
        Assert.False(_connectionError.IsShown);
    }

    [Fact]
    public void A_body_the_server_refuses_for_good_is_set_aside_and_does_not_hold_back_the_next()
    {
        _server.Reply = r => r.Body.Contains("bad") ? (400, "{\"error\":\"unknown body\"}") : (200, "{}");
        var earlier = new UploadOutbox(_folder);
        earlier.Add("{\"bad\":1}");
        earlier.Add("{\"n\":2}");

        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0, "the outbox to empty");

        Assert.Equal(new[] { "{\"bad\":1}", "{\"n\":2}" }, Delivered);
        Assert.Single(Directory.GetFiles(Path.Combine(_folder, UploadOutbox.RefusedFolderName)));
    }

    [Fact]
    public void A_refused_body_is_logged_by_its_file_name_and_size_and_never_by_what_it_holds()
    {
        const string body = "{\"phone\":\"9876543210\",\"name\":\"Sunita Devi\",\"damaged\":\"\u0001\u0007\"}";
        _server.Reply = _ => (400, "{\"error\":\"unknown body\"}");
        new UploadOutbox(_folder).Add(body);
        var courier = StartCourier();
        Pump.Until(_host, () => courier.outbox.Count == 0, "the outbox to empty");

        var line = Assert.Single(_host.Log.Lines, l => l.Contains("refused", StringComparison.Ordinal));
        Assert.Contains("000000000001.json", line);
        Assert.Contains($"{System.Text.Encoding.UTF8.GetByteCount(body)} bytes", line);
        Assert.Contains("400", line);
        Assert.DoesNotContain("9876543210", line);
        Assert.DoesNotContain("Sunita", line);
        Assert.DoesNotContain('\u0001', line);
    }

    [Theory]
    [InlineData(200, "<html>Sign in to use this Wi-Fi</html>")]
    [InlineData(403, "<html>Blocked by the network</html>")]
    public void An_answer_that_is_not_the_game_servers_keeps_the_body_for_the_next_round(int status, string page)
    {
        _server.Reply = _ => (status, page);
        new UploadOutbox(_folder).Add("{\"n\":1}");
        var courier = StartCourier();
        Pump.Until(_host, () => courier.LastRoundFailed, "the round through the captive page");

        Assert.Equal(1, courier.outbox.Count);
        Assert.True(_connectionError.IsShown);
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

        Assert.Equal(1, courier.outbox.Count);
        Assert.False(_connectionError.IsShown);

        _host.Session.GameServerBaseAddress = _server.BaseAddress;
        Pump.Until(_host, () => courier.outbox.Count == 0, "the delivery once the address is known");
        Assert.Equal(new[] { "{\"n\":1}" }, Delivered);
    }
}
