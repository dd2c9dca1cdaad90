using System.Globalization;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Protocol;

/// <summary>
/// The leaderboard's reply, kept for a second: every player's game asks for it, and it changes only when a total or a
/// name does. A write on this instance that can change it (a registration, a statistics summary, a phone change) drops
/// it at once; a write through another instance on the same database shows here within the second.
/// </summary>
public sealed class LeaderboardCache(IGameStore store, TimeProvider clock)
{
    public const int Rows = 10;
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(1);

    private Kept? kept;
    private long changes;

    private sealed record Kept(IResult Reply, DateTimeOffset At, long Changes);

    public void Changed() => Interlocked.Increment(ref changes);

    public async Task<IResult> ReplyAsync(CancellationToken cancel)
    {
        var seen = Interlocked.Read(ref changes);
        if (kept is { } k && k.Changes == seen && clock.GetUtcNow() - k.At < Freshness) return k.Reply;
        var now = clock.GetUtcNow();
        var rows = await store.LeaderboardAsync(Rows, cancel);
        var reply = JsonReply.Write(w =>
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
        // Read after the count of changes was taken: a change during the read leaves the reply marked stale.
        kept = new Kept(reply, now, seen);
        return reply;
    }
}
