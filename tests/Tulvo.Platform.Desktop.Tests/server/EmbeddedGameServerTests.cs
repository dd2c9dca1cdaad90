using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Tulvo.Desktop.Server;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using GamePaths = Tulvo.Game.Online.GameServer;

namespace Tulvo.Platform.Desktop.Tests.Server;

/// <summary>With no server address set, the program's own server answers the game on loopback from the data folder.</summary>
public sealed class EmbeddedGameServerTests
{
    [Fact]
    public async Task The_embedded_server_starts_after_the_first_frame_and_keeps_players_in_the_data_folder()
    {
        using var data = new TempFolder();
        var host = new HeadlessHost();
        var registration = "{  \"phone\":\"9876543210\", \"full_name\":\"Asha\", \"work_type\":\"ASHA\", \"country\":\"India\", \"state\":\"Bihar\", " +
            "\"district\":\"Patna\", \"deliveries\":\"3\", \"work_address\":\"PHC\", \"longitude\":\"\", \"latitude\":\"gps disabled\", " +
            "\"total_score\":\"0\", \"level_attempted\":\"0\", \"level_completed\":\"0\", \"time_spent\":\"0\", \"device_id\":\"d\"}";

        using (var address = GameServerAddress.EmbeddedAfterFirstFrame(host, data.Path))
        {
            host.Frame();
            Assert.False(address.Ready.IsCompleted);
            Assert.False(File.Exists(data.File(EmbeddedGameServer.DatabaseFile)));
            host.Frame();
            var uri = await address.Ready.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(IPAddress.IsLoopback(IPAddress.Parse(uri.Host)));
            host.Frame();
            Assert.Equal(uri.GetLeftPart(UriPartial.Authority), host.Session.GameServerBaseAddress);

            using var client = new HttpClient();
            using var reply = await client.PostAsync(GamePaths.Url(host.Session, GamePaths.GameData), new StringContent(registration, Encoding.UTF8, "application/json"));
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }
        Assert.True(File.Exists(data.File(EmbeddedGameServer.DatabaseFile)));

        // The next run finds the player again.
        var next = new HeadlessHost();
        using (var address = GameServerAddress.EmbeddedAfterFirstFrame(next, data.Path))
        {
            next.Frame();
            next.Frame();
            var uri = await address.Ready.WaitAsync(TimeSpan.FromSeconds(60));
            using var client = new HttpClient { BaseAddress = uri };
            using var reply = await client.PostAsync(GamePaths.CheckName, new StringContent("{\"phone\":\"9876543210\"}", Encoding.UTF8, "application/json"));
            Assert.Contains("\"user_exsists\":true", await reply.Content.ReadAsStringAsync());
        }
    }

    // A damaged file would keep the game offline on every start; it is kept beside, under another name, for a trainer to look at.
    [Theory]
    [InlineData("not a database")]
    [InlineData("truncated")]
    public async Task A_damaged_database_is_set_aside_and_the_server_starts_on_a_new_one(string how)
    {
        using var data = new TempFolder();
        var file = data.File(EmbeddedGameServer.DatabaseFile);
        if (how == "truncated")
        {
            await (await StartedOn(data)).DisposeAsync();
            // Pooled connections outlive the server and keep pages in the write-ahead log, where a cut
            // of the main file would not reach them: close them and fold the log in first, so the cut
            // always takes real pages.
            SqliteConnection.ClearAllPools();
            using (var connection = new SqliteConnection($"Data Source={file}"))
            {
                connection.Open();
                using var checkpoint = connection.CreateCommand();
                checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                checkpoint.ExecuteNonQuery();
            }
            SqliteConnection.ClearAllPools();
            using var stream = new FileStream(file, FileMode.Open);
            Assert.True(stream.Length > 5000, $"the database holds only {stream.Length} bytes");
            stream.SetLength(5000);
        }
        else
        {
            File.WriteAllBytes(file, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919)).ToArray());
        }
        var damaged = File.ReadAllBytes(file);
        var previous = GameLog.Sink;
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        try
        {
            await using var server = await StartedOn(data);
            using var client = new HttpClient { BaseAddress = await server.Address };
            using var reply = await client.PostAsync(GamePaths.CheckName, new StringContent("{\"phone\":\"9876543210\"}", Encoding.UTF8, "application/json"));
            Assert.Contains("\"user_exsists\":false", await reply.Content.ReadAsStringAsync());
        }
        finally
        {
            GameLog.Sink = previous;
        }
        // Its write-ahead log and shared-memory files, where there are any, go aside with it.
        var aside = Assert.Single(Directory.GetFiles(data.Path, EmbeddedGameServer.DatabaseFile + ".damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Single(log.Lines, l => l.Contains("set aside", StringComparison.Ordinal));
    }

    private static async Task<EmbeddedGameServer> StartedOn(TempFolder data)
    {
        var server = EmbeddedGameServer.Start(data.Path);
        await server.Address.WaitAsync(TimeSpan.FromSeconds(60));
        return server;
    }
}
