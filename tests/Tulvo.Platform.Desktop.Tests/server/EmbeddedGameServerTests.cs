using System.Net;
using System.Text;
using Tulvo.Desktop.Server;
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
        GamePaths.GameServerBaseAddress = "";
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
            Assert.Equal(uri.GetLeftPart(UriPartial.Authority), GamePaths.GameServerBaseAddress);

            using var client = new HttpClient();
            using var reply = await client.PostAsync(GamePaths.Url(GamePaths.GameData), new StringContent(registration, Encoding.UTF8, "application/json"));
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
        GamePaths.GameServerBaseAddress = "";
    }
}
