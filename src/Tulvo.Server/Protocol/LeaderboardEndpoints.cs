namespace Tulvo.Server.Protocol;

/// <summary>The ten best players by total score; of equal totals, the one who registered first comes first.</summary>
public static class LeaderboardEndpoints
{
    public static void MapLeaderboard(this RouteGroupBuilder api, LeaderboardCache board) =>
        api.MapGet("/leaderboard", (CancellationToken requestAborted) => board.ReplyAsync(requestAborted));
}
