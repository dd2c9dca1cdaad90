using System.Diagnostics;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>Nothing the server acknowledged is lost: not when it is killed, not across instances on one database.</summary>
public sealed partial class DurabilityTests
{
    private const string Phone = "9876500000";

    [Fact]
    public async Task A_server_killed_during_uploads_has_every_acknowledged_upload_after_restart()
    {
        var path = Path.Combine(Path.GetTempPath(), "tulvo-server-tests", Guid.NewGuid() + ".db");
        var acknowledged = new System.Collections.Concurrent.ConcurrentBag<int>();
        using (var first = await ServerProcess.StartAsync(SqliteBackend.FileArgs(path)))
        {
            // A few clients upload one report after another until the server goes away under them, so that the kill
            // always lands while uploads are in flight, however fast or loaded the machine is.
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Uploaders })
            {
                BaseAddress = first.Address, Timeout = TimeSpan.FromSeconds(30),
            };
            using (var registered = await client.PostAsync(Api("gamedata"), Json(Registration(Phone, "Kill Test"))))
                Assert.Equal(HttpStatusCode.OK, registered.StatusCode);
            var killed = false;
            var next = 0;
            async Task UploadUntilTheServerIsGone()
            {
                while (true)
                {
                    var score = Interlocked.Increment(ref next);
                    try
                    {
                        using var reply = await client.PostAsync(Api("gamedata"), Json(LevelReport("Kill Test", Phone, 1, score, new())));
                        if (reply.StatusCode == HttpStatusCode.OK) acknowledged.Add(score);
                    }
                    // How the transport reports a vanished server differs by the moment it vanished; any of these is an
                    // upload that was not acknowledged. Before the kill, a failure is the server's fault.
                    catch (Exception lost) when (Volatile.Read(ref killed) && lost is HttpRequestException or IOException or System.Net.Sockets.SocketException)
                    {
                        return;
                    }
                }
            }
            var uploaders = Enumerable.Range(0, Uploaders).Select(_ => Task.Run(UploadUntilTheServerIsGone)).ToList();
            var deadline = DateTime.UtcNow.AddSeconds(120);
            while (acknowledged.Count < 200 && !uploaders.Any(u => u.IsFaulted))
            {
                Assert.True(DateTime.UtcNow < deadline, $"only {acknowledged.Count} uploads were acknowledged in two minutes");
                await Task.Delay(5);
            }
            Volatile.Write(ref killed, true);
            first.Kill();
            await Task.WhenAll(uploaders);
        }
        Assert.True(acknowledged.Count >= 200);

        var stored = new HashSet<int>();
        await using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            await connection.OpenAsync();
            await using var command = new SqliteCommand("SELECT score FROM level_reports", connection);
            await using var reader = await command.ExecuteReaderAsync();
            while (await reader.ReadAsync()) stored.Add(reader.GetInt32(0));
        }
        Assert.DoesNotContain(acknowledged, score => !stored.Contains(score));

        await using var restarted = await TestServer.StartAsync(SqliteBackend.FileArgs(path));
        Assert.Equal("Kill Test", (await restarted.PostAsync("checkname", PhoneQuery(Phone))).Field("full_name"));
    }

    private const int Uploaders = 32;

    [Fact]
    public async Task Two_instances_on_one_postgres_database_serve_the_same_players()
    {
        // Small pools keep the test well inside the cluster's connection limit, next to the other tests that use it.
        var database = new NpgsqlConnectionStringBuilder(PostgresCluster.NewDatabase()) { MaxPoolSize = 20 }.ConnectionString;
        var servers = await Task.WhenAll(TestServer.StartAsync(PostgresBackend.DatabaseArgs(database)),
            TestServer.StartAsync(PostgresBackend.DatabaseArgs(database)));
        await using var a = servers[0];
        await using var b = servers[1];

        Assert.Equal(HttpStatusCode.OK, (await a.PostAsync("gamedata", Registration(Phone, "Two Servers"))).Status);
        Assert.Equal(HttpStatusCode.Conflict, (await b.PostAsync("gamedata", Registration(Phone, "Someone Else"))).Status);
        var uploads = Enumerable.Range(1, 200).Select(score =>
            (score % 2 == 0 ? a : b).PostAsync("gamedata", LevelReport("Two Servers", Phone, 1 + score % 30, score, new())));
        Assert.All(await Task.WhenAll(uploads), reply => Assert.Equal(HttpStatusCode.OK, reply.Status));
        await using (var connection = new NpgsqlConnection(database))
        {
            await connection.OpenAsync();
            await using var count = new NpgsqlCommand("SELECT count(*) FROM level_reports", connection);
            Assert.Equal(200L, await count.ExecuteScalarAsync());
        }

        Assert.True((await b.PostAsync("updatephonenumber", PhoneChange("Two Servers", "9876500001", "Two Servers"))).Json.GetProperty("user_exist").GetBoolean());
        Assert.Equal("Two Servers", (await a.PostAsync("checkname", PhoneQuery("9876500001"))).Field("full_name"));
    }

    private static string Api(string path) => Tulvo.Server.Hosting.GameServer.Api + "/" + path;

    /// <summary>The server as a process of its own, so that it can be killed outright.</summary>
    private sealed partial class ServerProcess : IDisposable
    {
        private readonly Process process;

        public Uri Address { get; }

        private ServerProcess(Process process, Uri address) { this.process = process; Address = address; }

        public static async Task<ServerProcess> StartAsync(string[] args)
        {
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tulvo.Server.dll"), "--urls", "http://127.0.0.1:0", .. args])
            {
                RedirectStandardOutput = true, RedirectStandardError = true,
            };
            var process = Process.Start(start)!;
            // Both pipes are read to the end all along: a full pipe would stall the server under test.
            var errors = process.StandardError.ReadToEndAsync();
            var timeout = Task.Delay(TimeSpan.FromSeconds(60));
            while (true)
            {
                var line = process.StandardOutput.ReadLineAsync();
                if (await Task.WhenAny(line, timeout) == timeout || await line is null)
                {
                    process.Kill();
                    process.WaitForExit();
                    throw new InvalidOperationException("the server did not start: " + await errors);
                }
                if (Listening().Match((await line)!) is { Success: true } match)
                {
                    _ = process.StandardOutput.ReadToEndAsync();
                    return new ServerProcess(process, new Uri(match.Groups[1].Value));
                }
            }
        }

        /// <summary>SIGKILL: no shutdown, no flush.</summary>
        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) Kill();
            process.Dispose();
        }

        [GeneratedRegex(@"Now listening on: (http://\S+)")]
        private static partial Regex Listening();
    }
}
