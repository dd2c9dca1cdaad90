using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tulvo.Server.Hosting;

namespace Tulvo.Server.Tests.Harness;

/// <summary>A reply as the tests read it: the status and the body parsed as JSON (null when it is not JSON).</summary>
public sealed record Reply(HttpStatusCode Status, string Text)
{
    public JsonElement Json => JsonDocument.Parse(Text).RootElement;

    public string Field(string key) => Json.GetProperty(key).GetString()!;
}

/// <summary>The real game server on a loopback port, with an HTTP client and every line it logged.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private readonly RunningServer server;

    public HttpClient Client { get; }
    public ConcurrentQueue<string> Log { get; }

    private TestServer(RunningServer server, ConcurrentQueue<string> log)
    {
        this.server = server;
        Log = log;
        Client = new HttpClient { BaseAddress = server.Addresses[0] };
    }

    public Uri Address => server.Addresses[0];

    public static async Task<TestServer> StartAsync(IEnumerable<string> args)
    {
        var log = new ConcurrentQueue<string>();
        var running = await GameServer.StartAsync(["--urls", "http://127.0.0.1:0", .. args], logging =>
        {
            logging.ClearProviders();
            logging.SetMinimumLevel(LogLevel.Trace);
            logging.AddProvider(new RecordingLoggerProvider(log));
        });
        return new TestServer(running, log);
    }

    public Task<Reply> PostAsync(string path, string body) => Send(() => Client.PostAsync(Api(path), GameBodies.Json(body)));

    /// <summary>Posts a body after asking whether the server wants it, as a client sending a large body should.</summary>
    public Task<Reply> PostLargeAsync(string path, string body) => Send(() =>
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Api(path)) { Content = GameBodies.Json(body) };
        request.Headers.ExpectContinue = true;
        return Client.SendAsync(request);
    });

    public Task<Reply> GetAsync(string path) => Send(() => Client.GetAsync(Api(path)));

    private static string Api(string path) =>
        path.StartsWith('/') ? path : (path == "leaderboard" ? GameServer.LeaderboardApi : GameServer.Api) + "/" + path;

    private static async Task<Reply> Send(Func<Task<HttpResponseMessage>> send)
    {
        using var response = await send();
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await server.DisposeAsync();
    }

    private sealed class RecordingLoggerProvider(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string category) => new RecordingLogger(category, lines);
        public void Dispose() { }
    }

    private sealed class RecordingLogger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel level) => true;
        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format) =>
            lines.Enqueue($"{category}: {format(state, error)} {error}");
    }
}
