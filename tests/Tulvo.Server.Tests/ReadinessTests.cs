/*
 * Checks how the server answers when its store is up, refuses connections or is locked. Each test
 * starts its own server. The outage test uses Admin to shut and reopen a PostgreSQL database from
 * outside, and Send with the Requests table to make the same calls during and after it. The lock
 * test holds a transaction on a second connection while an upload waits, then lets go and uploads
 * again. In both the server keeps running, so it has to recover without a restart.
 */
using System.Net;
using Npgsql;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>What a load balancer sees: a live process, a store it can reach or not, and when to come back.</summary>
public sealed class ReadinessTests
{
    private const string Phone = "9876500001";

    /// <summary>
    /// With a reachable store both paths answer OK; they part only in the outage test, where
    /// /healthz stays OK while /readyz gives 503.
    /// </summary>
    [Fact]
    public async Task Readiness_reaches_the_store_while_liveness_does_not()
    {
        await using var server = await new SqliteBackend().StartAsync();
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/readyz")).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.GetAsync("/healthz")).Status);
    }

    [Fact]
    public async Task While_postgres_refuses_connections_requests_get_503_with_retry_after_and_come_back_after()
    {
        var database = PostgresCluster.NewDatabase();
        // The statements for Admin need the bare database name, so it is read out of the
        // connection string.
        var name = new NpgsqlConnectionStringBuilder(database).Database!;
        await using var server = await TestServer.StartAsync(PostgresBackend.DatabaseArgs(database));
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", Registration(Phone, "Outage Test"))).Status);

        // New connections are refused first and the open ones ended second; the other way round
        // the server could reconnect in between.
        await Admin(database, $"ALTER DATABASE {name} ALLOW_CONNECTIONS false",
            $"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = '{name}'");
        Assert.Equal(HttpStatusCode.OK, (await Send(server, HttpMethod.Get, "/healthz")).StatusCode);
        // Twice each: once on a pooled connection the database dropped, once on a new one it refuses.
        foreach (var (method, path, body) in Requests)
            for (var i = 0; i < 2; i++)
            {
                using var reply = await Send(server, method, path, body);
                Assert.True(reply.StatusCode == HttpStatusCode.ServiceUnavailable, $"{path}: {reply.StatusCode}");
                // A missing header, or one given as a date, has no Delta; the comparison is then
                // false and the test fails.
                Assert.True(reply.Headers.RetryAfter?.Delta > TimeSpan.Zero, $"{path}: no Retry-After");
            }
        Assert.DoesNotContain(server.Log, line => line.Contains("failed"));

        await Admin(database, $"ALTER DATABASE {name} ALLOW_CONNECTIONS true");
        // One try each: the first request after the database reopens must already succeed.
        foreach (var (method, path, body) in Requests)
        {
            using var reply = await Send(server, method, path, body);
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }
    }

    /// <summary>
    /// Another program holds the database's write lock: an upload gives up within the request's limit (2 s here),
    /// not at the database's own 30 s or later, and goes through once the lock is gone.
    /// </summary>
    [Theory]
    [InlineData("sqlite")]
    [InlineData("postgres")]
    public async Task An_upload_behind_a_held_lock_is_answered_within_the_request_limit(string storage)
    {
        // InlineData takes only constants, so the backend is picked by name here.
        Backend backend = storage == "sqlite" ? new SqliteBackend() : new PostgresBackend();
        var store = backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync([.. store, "--Tulvo:RequestTimeoutSeconds", "2"]);
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", Registration(Phone, "Lock Test"))).Status);
        var summary = Summary("Lock Test", Phone, 80, 1, 1, 5);

        // Leaving this block disposes the holder and with it the open transaction, which frees the
        // lock for the repeated upload.
        await using (var holder = backend.Connect(store))
        {
            await holder.OpenAsync();
            await using (var hold = holder.CreateCommand())
            {
                // In SQLite, IMMEDIATE takes the write lock at once, where a plain BEGIN would
                // wait for the first write. In PostgreSQL, ACCESS EXCLUSIVE conflicts with every
                // other table lock, those of reads included.
                hold.CommandText = storage == "sqlite" ? "BEGIN IMMEDIATE" : "BEGIN; LOCK TABLE players IN ACCESS EXCLUSIVE MODE";
                await hold.ExecuteNonQueryAsync();
            }
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var reply = await server.PostAsync("gamedata", summary);
            clock.Stop();
            Assert.True(reply.Status is HttpStatusCode.ServiceUnavailable or HttpStatusCode.GatewayTimeout, reply.Status.ToString());
            // Ten seconds leaves a slow machine some room above the 2 s limit and stays well under
            // 30 s.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"answered after {clock.Elapsed}");
        }
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("gamedata", summary)).Status);
        Assert.Equal("80", (await server.PostAsync("checkname", PhoneQuery(Phone))).Field("total_score"));
    }

    /// <summary>
    /// Paths with a leading slash are sent as they are; Send puts an API prefix before the others.
    /// </summary>
    private static readonly (HttpMethod Method, string Path, string? Body)[] Requests =
    [
        (HttpMethod.Get, "/readyz", null),
        (HttpMethod.Post, "gamedata", LevelReport("Outage Test", Phone, 1, 80, new())),
        (HttpMethod.Post, "checkname", PhoneQuery(Phone)),
        (HttpMethod.Get, "leaderboard", null),
    ];

    /// <summary>
    /// Goes through the client directly and returns the raw response, because the outage test reads
    /// its headers. "leaderboard" has a prefix of its own.
    /// </summary>
    private static Task<HttpResponseMessage> Send(TestServer server, HttpMethod method, string path, string? body = null)
    {
        var address = path.StartsWith('/') ? path
            : (path == "leaderboard" ? Tulvo.Server.Hosting.GameServer.LeaderboardApi : Tulvo.Server.Hosting.GameServer.Api) + "/" + path;
        var request = new HttpRequestMessage(method, address) { Content = body is null ? null : Json(body) };
        return server.Client.SendAsync(request);
    }

    /// <summary>Runs statements as the cluster's owner, from its maintenance database.</summary>
    private static async Task Admin(string database, params string[] statements)
    {
        // Connects to "postgres" because the test database may be refusing connections, and
        // without pooling so that disposal really closes the connection.
        await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(database) { Database = "postgres", Pooling = false }.ConnectionString);
        await connection.OpenAsync();
        foreach (var sql in statements)
        {
            // The database name is made by the harness from a GUID, never from input.
            await using var command = new NpgsqlCommand(sql, connection);
            await command.ExecuteNonQueryAsync();
        }
    }
}
