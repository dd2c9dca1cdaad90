using System.Globalization;
using Tulvo.Server.Certificates;
using Tulvo.Server.Hosting;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>
/// "gamedata": registrations and the four kinds of upload. Each is stored before its reply goes out, so an
/// acknowledged upload survives a crash.
/// </summary>
public static class GameDataEndpoints
{
    public static void MapGameData(this RouteGroupBuilder api, IGameStore store, ServerSettings settings, LeaderboardCache board,
        CertificateIssuer certificates) =>
        api.MapPost("/gamedata", async (HttpContext context) =>
        {
            using var body = await RequestBody.ReadAsync(context, settings.MaxBodyBytes);
            switch (GameDataBodyReader.Read(body.RootElement))
            {
                case Registration registration:
                    var player = await store.RegisterAsync(registration, context.RequestAborted);
                    if (player is not null) board.Changed();
                    return player is null
                        ? JsonReply.Write(w => w.WriteString("error", "this phone is registered already"), StatusCodes.Status409Conflict)
                        : Registered(player);
                case DeviceIdReport device:
                    await store.AddDeviceIdAsync(device, context.RequestAborted);
                    return Stored("device_id");
                case LevelReport report:
                    await store.AddLevelReportAsync(report, context.RequestAborted);
                    return Stored("level_report");
                case StatisticsSummary summary:
                    if (!await store.SetStatisticsAsync(summary, context.RequestAborted)) return Ignored("no player has this phone");
                    board.Changed();
                    return Stored("statistics");
                case GroupCompletion { Phone.Length: 0 }:
                    return Ignored("a group completion without a phone belongs to nobody");
                case GroupCompletion completion:
                    await store.AddGroupCompletionAsync(completion, context.RequestAborted);
                    var certificate = await certificates.IssueAsync(completion, context.RequestAborted);
                    return JsonReply.Write(w =>
                    {
                        w.WriteString("stored", "group_completion");
                        certificates.WriteKeys(w, certificate);
                    });
                default:
                    throw new BadBodyException("unknown body");
            }
        });

    private static IResult Registered(Player p) => JsonReply.Write(w =>
    {
        w.WriteStartObject("basic_info");
        w.WriteString("userid", p.Id.ToString(CultureInfo.InvariantCulture));
        w.WriteString("full_name", p.FullName);
        w.WriteString("phone", p.Phone);
        w.WriteString("total_score", "0");
        w.WriteString("level_attempted", "0");
        w.WriteString("level_completed", "0");
        w.WriteString("time_spent", "0");
        w.WriteString("user_exsists", "false");
        w.WriteEndObject();
    });

    private static IResult Stored(string kind) => JsonReply.Write(w => w.WriteString("stored", kind));

    private static IResult Ignored(string reason) => JsonReply.Write(w => w.WriteString("ignored", reason));
}
