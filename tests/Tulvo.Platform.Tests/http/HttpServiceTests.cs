using System.Collections;
using System.Diagnostics;
using System.Text;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Http;
using Tulvo.Platform.Scene;
using Tulvo.Testing;

namespace Tulvo.Platform.Tests.Http;

public sealed class HttpServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackHttpServer _server = new();
    private readonly Requester _requester;

    public HttpServiceTests()
    {
        _requester = _host.CreateScene("Test").CreateRoot("requester").AddComponent<Requester>();
    }

    public void Dispose()
    {
        _server.Dispose();
    }

    [Fact]
    public void A_post_sends_the_body_bytes_and_headers_and_the_waiting_sequence_reads_the_reply_on_the_main_loop()
    {
        _server.Reply = _ => (200, "{\"ok\":\"हाँ\"}");
        const string body = "{\"full_name\":\"अनीता \\\"A\\\"\"}";
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["Accept"] = "application/json" };

        var result = Run(() => _host.Http.Post(_server.BaseAddress + "/api/gamedata", Encoding.UTF8.GetBytes(body), headers));

        Assert.Equal(new HttpResult("", "{\"ok\":\"हाँ\"}", 200), result);
        Assert.Equal(Environment.CurrentManagedThreadId, _requester.ResumedOnThread);
        var request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/api/gamedata", body), (request.Method, request.Path, request.Body));
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        Assert.Equal("application/json", request.Headers["Accept"]);
    }

    [Fact]
    public void A_get_sends_no_body()
    {
        _server.Reply = _ => (200, "[]");

        var result = Run(() => _host.Http.Get(_server.BaseAddress + "/states"));

        Assert.True(result.Succeeded);
        var request = Assert.Single(_server.Requests);
        Assert.Equal(("GET", ""), (request.Method, request.Body));
        Assert.False(request.Headers.ContainsKey("Content-Type"));
    }

    [Fact]
    public void An_error_status_fails_with_its_code_and_keeps_the_reply_text()
    {
        _server.Reply = _ => (500, "database down");

        var result = Run(() => _host.Http.Get(_server.BaseAddress + "/x"));

        Assert.Equal(new HttpResult("HTTP/1.1 500 Internal Server Error", "database down", 500), result);
    }

    // Following a redirect would send a player's body to whatever address the answer names, or turn the
    // post into a get whose answer passes for acceptance.
    [Theory]
    [InlineData(301, "POST")]
    [InlineData(302, "POST")]
    [InlineData(303, "POST")]
    [InlineData(307, "POST")]
    [InlineData(308, "POST")]
    [InlineData(302, "GET")]
    [InlineData(307, "GET")]
    public void A_redirect_is_never_followed_and_ends_the_request_as_a_failure_with_its_status(int status, string method)
    {
        using var elsewhere = new LoopbackHttpServer();
        _server.Reply = _ => (status, "{}");
        _server.ReplyHeaders = new Dictionary<string, string> { ["Location"] = elsewhere.BaseAddress + "/collect" };
        const string body = "{\"phone\":\"9876543210\"}";

        var result = Run(() => method == "GET"
            ? _host.Http.Get(_server.BaseAddress + "/api")
            : _host.Http.Post(_server.BaseAddress + "/api", Encoding.UTF8.GetBytes(body), new Dictionary<string, string> { ["Content-Type"] = "application/json" }));

        Assert.False(result.Succeeded);
        Assert.Equal(status, result.Status);
        Assert.StartsWith($"HTTP/1.1 {status}", result.Error);
        Assert.Single(_server.Requests);
        Assert.Empty(elsewhere.Requests);
    }

    [Theory]
    [InlineData(1000, false, true)]
    [InlineData(1001, false, false)]
    [InlineData(1000, true, true)]
    [InlineData(1001, true, false)]
    public void A_reply_larger_than_the_cap_is_refused_whether_or_not_it_says_its_size(int size, bool chunked, bool taken)
    {
        _host.Http.MaxReplyBytes = 1000;
        _server.Chunked = chunked;
        var reply = "[" + new string('x', size - 2) + "]";
        _server.Reply = _ => (200, reply);

        var result = Run(() => _host.Http.Get(_server.BaseAddress + "/leaderboard"));

        if (taken)
        {
            Assert.Equal(new HttpResult("", reply, 200), result);
        }
        else
        {
            Assert.False(result.Succeeded);
            Assert.Equal("The server's reply is larger than 1000 bytes; it was not read", result.Error);
            Assert.Equal("", result.Text);
        }
    }

    [Fact]
    public void The_default_cap_leaves_room_for_any_reply_of_the_game_and_refuses_megabytes()
    {
        _server.Chunked = true;
        var leaderboard = "{\"data\":[" + string.Join(",", Enumerable.Repeat("{\"full_name\":\"अनीता देवी\",\"total_score\":\"1234\"}", 5000)) + "]}";
        _server.Reply = r => r.Path == "/big" ? (200, new string('x', 2 * 1024 * 1024)) : (200, leaderboard);

        Assert.Equal(leaderboard, Run(() => _host.Http.Get(_server.BaseAddress + "/leaderboard")).Text);
        Assert.Equal("The server's reply is larger than 1 MiB; it was not read", Run(() => _host.Http.Get(_server.BaseAddress + "/big")).Error);
    }

    [Fact]
    public void Transport_failures_end_with_an_error_text_and_never_throw()
    {
        var closed = new LoopbackHttpServer();
        var closedAddress = closed.BaseAddress;
        closed.Dispose();

        Assert.False(Run(() => _host.Http.Get(closedAddress + "/x")).Succeeded);
        Assert.StartsWith("Not an http address", Run(() => _host.Http.Get("file:///etc/passwd")).Error);
        Assert.StartsWith("Not an http address", Run(() => _host.Http.Get("not an address")).Error);
    }

    [Fact]
    public void A_reply_slower_than_the_time_limit_fails_as_a_time_out()
    {
        _host.Http.RequestTimeout = TimeSpan.FromMilliseconds(300);
        _server.Delay = TimeSpan.FromSeconds(3);
        var clock = Stopwatch.StartNew();

        var result = Run(() => _host.Http.Get(_server.BaseAddress + "/slow"));

        Assert.StartsWith("Request timeout", result.Error);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.5), $"took {clock.Elapsed}");
    }

    private HttpResult Run(Func<HttpRequest> send)
    {
        _requester.Result = null;
        _requester.StartSequence(_requester.Send(send));
        var clock = Stopwatch.StartNew();
        while (_requester.Result is null && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.Frame();
            Thread.Sleep(2);
        }
        return _requester.Result ?? throw new TimeoutException("the request never completed");
    }

    private sealed class Requester : Component
    {
        public HttpResult? Result;
        public int ResumedOnThread;

        public IEnumerator Send(Func<HttpRequest> send)
        {
            var request = send();
            yield return request.Completion;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            Result = request.Result;
        }
    }
}
