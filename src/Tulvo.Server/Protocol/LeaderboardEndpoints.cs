using System.Globalization;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>The ten best players by total score; of equal totals, the one who registered first comes first.</summary>
public static class LeaderboardEndpoints
{
    public const int Rows = 10;

    public static void MapLeaderboard(this RouteGroupBuilder api, IGameStore store) =>
        api.MapGet("/leaderboard", async (HttpContext context) =>
        {
            var rows = await store.LeaderboardAsync(Rows, context.RequestAborted);
            return JsonReply.Write(w =>
            {
                w.WriteStartArray("data");
                foreach (var row in rows)
                {
                    w.WriteStartObject();
                    w.WriteString("full_name", row.FullName);
                    w.WriteString("total_score", row.TotalScore.ToString(CultureInfo.InvariantCulture));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            });
        });
}
