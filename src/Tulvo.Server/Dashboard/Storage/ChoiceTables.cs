/*
 * Turns each received body of choices into one level_choices row and into running counts, so that
 * the dashboard can read sums instead of going through plays. AddAsync goes from the stored body
 * to card names, worker_levels, worker_totals and then the district and case counts; the totals
 * are computed from worker_levels, so that order matters. MovePhoneAsync rebuilds the two worker
 * tables from the kept rows. The methods write in the caller's transaction and leave the commit to
 * it. Stamp and ChoiceList fix the text forms that the queries compare and parse.
 */
using System.Data.Common;
using System.Globalization;
using System.Text.Json;
using Tulvo.Server.Progress;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Dashboard.Storage;

/// <summary>
/// Stores a level's choices and brings the dashboard's tables up to date with them in the same transaction: per
/// worker and level, per worker, per district and day, and, for a first attempt, per case task and card. A body sent
/// again is stored and counted once.
/// </summary>
internal static class ChoiceTables
{
    /// <summary>How many rows a district's day and a case's month are split over (see the schema).</summary>
    public const int Shards = 16;

    /// <summary>
    /// Returns true when the body was new, also for an unregistered phone, and false when it was
    /// already stored.
    /// </summary>
    public static async Task<bool> AddAsync(DbConnection c, DbTransaction t, LevelChoices choices, DateTimeOffset now)
    {
        var at = Stamp(now);
        var list = ChoiceList(choices.Choices);
        // A body whose key exists inserts nothing and so returns no id, which is how a repeat is
        // noticed. The key leaves out the time of receipt, so a later resend still matches; it
        // also leaves out the card names.
        var id = await Db.ScalarAsync(c, t,
            "INSERT INTO level_choices (phone, level, language, first_attempt, outcome, score, ended_at, choices, received_at, body_key) " +
            "VALUES (@phone, @level, @language, @first, @outcome, @score, @ended, @choices, @at, @key) ON CONFLICT (body_key) DO NOTHING RETURNING id",
            ("@phone", choices.Phone), ("@level", choices.Level), ("@language", choices.Language), ("@first", choices.FirstAttempt ? 1 : 0),
            ("@outcome", choices.Outcome), ("@score", choices.Score), ("@ended", choices.EndedAt), ("@choices", list), ("@at", at),
            ("@key", BodyKey.Of("level_choices", choices.Phone, choices.FullName, choices.Level.ToString(CultureInfo.InvariantCulture),
                choices.Language, choices.FirstAttempt ? "1" : "0", choices.Outcome, choices.Score.ToString(CultureInfo.InvariantCulture), choices.EndedAt, list)));
        // Leaving here, before any count is touched, is what keeps a resent body from being
        // counted twice.
        if (id is null) return false;

        await KeepCardNames(c, t, choices);

        // Comes before the registration check, so an unregistered phone has its levels counted
        // too, and before UpdateWorkerTotals, which sums what this writes.
        await CountForWorker(c, t, choices, at);

        // Choices of a phone nobody registered are kept, but belong to no district.
        if (await DistrictOf(c, t, choices.Phone) is not { } place) return true;
        var (state, district) = place;
        await UpdateWorkerTotals(c, t, choices.Phone, state, district, at);
        // Picks one of 0 to 15, so uploads for the same district and day seldom wait on the same
        // row. A figure is spread over up to 16 rows, so readers must SUM them.
        var shard = Random.Shared.Next(Shards);
        // The day is the first ten characters of the stamp: the UTC day of receipt, not the day
        // the play ended.
        await Db.ExecuteAsync(c, t,
            "INSERT INTO district_days (state, district, day, shard, plays, wins) VALUES (@state, @district, @day, @shard, 1, @won) " +
            "ON CONFLICT (state, district, day, shard) DO UPDATE SET plays = district_days.plays + 1, wins = district_days.wins + excluded.wins",
            ("@state", state), ("@district", district), ("@day", at[..10]), ("@shard", shard), ("@won", choices.Won ? 1 : 0));
        // Later attempts are left out so that the case figures show first picks. The first seven
        // characters of the stamp are the month, yyyy-MM.
        if (choices.FirstAttempt) await AddToCases(c, t, choices, state, district, at[..7], shard);
        return true;
    }

    /// <summary>
    /// Moves a worker's choices to their new phone and counts them again there, in the order received, so that a phone
    /// change keeps their history (the case and district counts name no phone and stay as they are).
    /// </summary>
    public static async Task MovePhoneAsync(DbConnection c, DbTransaction t, string oldPhone, string newPhone)
    {
        // The plays move first, because the rebuild below reads them under the new phone.
        foreach (var table in new[] { "level_choices", "mode_choices" })
            await Db.ExecuteAsync(c, t, $"UPDATE {table} SET phone = @new WHERE phone = @old", ("@new", newPhone), ("@old", oldPhone));
        // The new phone's counts go as well as the old one's: the rebuild counts every play now
        // under the new phone, and counts left there would be added to twice.
        foreach (var table in new[] { "worker_levels", "worker_totals" })
            foreach (var phone in new[] { oldPhone, newPhone })
                await Db.ExecuteAsync(c, t, $"DELETE FROM {table} WHERE phone = @phone", ("@phone", phone));
        // The plays are read into a list so that the reader is closed before the writes start on
        // the same connection. The counting uses the phone, level, score and whether the play was
        // won, so the other fields are filled with blanks.
        var plays = new List<(LevelChoices Play, string At)>();
        await using (var command = Db.Prepared(c, t, "SELECT level, outcome, score, received_at FROM level_choices WHERE phone = @phone ORDER BY id",
            ("@phone", newPhone)))
        await using (var reader = await command.Command.ExecuteReaderAsync())
            while (await reader.ReadAsync())
                plays.Add((new LevelChoices(newPhone, "", reader.Int(0), "", false, reader.GetString(1), reader.Int(2), "", [], new Dictionary<int, string>()),
                    reader.GetString(3)));
        // Replaying by rising id leaves last_at at the play stored last, as it was when they first
        // came in.
        foreach (var (play, at) in plays) await CountForWorker(c, t, play, at);
        // Looks the district up by the new phone, so the players row must already carry it when
        // this method is called; otherwise no totals row is written. A worker without plays gets
        // none either.
        if (plays.Count > 0 && await DistrictOf(c, t, newPhone) is { } place)
            await UpdateWorkerTotals(c, t, newPhone, place.State, place.District, plays[^1].At);
    }

    /// <summary>
    /// Null when no player is registered with the phone.
    /// </summary>
    private static async Task<(string State, string District)?> DistrictOf(DbConnection c, DbTransaction t, string phone)
    {
        await using var command = Db.Prepared(c, t, "SELECT state, district FROM players WHERE phone = @phone", ("@phone", phone));
        await using var reader = await command.Command.ExecuteReaderAsync();
        return await reader.ReadAsync() ? (reader.GetString(0), reader.GetString(1)) : null;
    }

    /// <summary>
    /// Nearly every upload names the same cards the same way: the names are read in one statement and only a new or
    /// changed one is written, so that uploads neither pay a statement per card nor queue on the common cards' rows.
    /// </summary>
    public static async Task KeepCardNames(DbConnection c, DbTransaction t, LevelChoices choices)
    {
        // Without names the query below would have an empty IN list.
        if (choices.CardNames.Count == 0) return;
        // Fixes the order of the cards, so that the numbering of the placeholders and of the
        // values agrees.
        var cards = choices.CardNames.Keys.ToList();
        var list = string.Join(", ", cards.Select((_, i) => "@c" + i.ToString(CultureInfo.InvariantCulture)));
        var known = new Dictionary<int, string>();
        await using (var command = Db.Prepared(c, t, $"SELECT card, name FROM card_names WHERE language = @language AND card IN ({list})",
            [("@language", choices.Language), .. cards.Select((card, i) => ("@c" + i.ToString(CultureInfo.InvariantCulture), (object?)card))]))
        await using (var reader = await command.Command.ExecuteReaderAsync())
            while (await reader.ReadAsync()) known[reader.Int(0)] = reader.GetString(1);
        // A card not yet known looks up as null, which differs from its name, so new and renamed
        // cards pass the same test.
        foreach (var (card, name) in choices.CardNames.Where(n => known.GetValueOrDefault(n.Key) != n.Value))
            await Db.ExecuteAsync(c, t,
                "INSERT INTO card_names (card, language, name) VALUES (@card, @language, @name) ON CONFLICT (card, language) DO UPDATE SET name = excluded.name",
                ("@card", card), ("@language", choices.Language), ("@name", name));
    }

    /// <summary>A moment as the tables keep it: UTC, to the second, so that texts sort as times do.</summary>
    public static string Stamp(DateTimeOffset moment) => moment.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>The choices as one JSON list of [task, card, right, seconds].</summary>
    public static string ChoiceList(IEnumerable<Choice> choices)
    {
        using var buffer = new MemoryStream();
        // The writer has its own scope because it must be disposed, and so flushed, before the
        // buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartArray();
            foreach (var choice in choices)
            {
                // A right pick of card 7 in task "a" after 12 seconds is written as
                // ["a",7,true,12]. ReadChoiceList reads these by position, and stored rows keep
                // the form, so a change of order would break reading them.
                writer.WriteStartArray();
                writer.WriteStringValue(choice.Task);
                writer.WriteNumberValue(choice.Card);
                writer.WriteBooleanValue(choice.Right);
                writer.WriteNumberValue(choice.Seconds);
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
        // GetBuffer returns the whole allocated array, which can be longer than what was written,
        // so the length limits the decoding.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Undoes ChoiceList. Text that isn't such a list throws, so one bad row fails the whole query
    /// that reads it.
    /// </summary>
    public static List<Choice> ReadChoiceList(string text)
    {
        using var list = JsonDocument.Parse(text);
        // ToList runs the parsing now, while the document is open; a lazy sequence would touch it
        // after disposal and throw.
        return list.RootElement.EnumerateArray()
            .Select(c => new Choice(c[0].GetString()!, c[1].GetInt32(), c[2].GetBoolean(), c[3].GetInt32())).ToList();
    }

    /// <summary>
    /// A lost play counts for its own level only. A win adds an attempt, a win and its score to
    /// each level that WonLevels.CountedFor gives.
    /// </summary>
    private static async Task CountForWorker(DbConnection c, DbTransaction t, LevelChoices play, string at)
    {
        // A won continuation of the two-part case clears its first part too, as the game counts it.
        foreach (var level in play.Won ? WonLevels.CountedFor(play.Level) : [play.Level])
            await AddToWorkerLevel(c, t, play, level, at);
    }

    /// <summary>
    /// The first play of a level inserts the row and later ones add to it; excluded holds the new
    /// play's values and worker_levels the row before it. Only wins move best_score: a win at 40, a
    /// loss, then wins at 35 and 60 leave 40, 40, 40 and 60. The test for no earlier wins lets a
    /// first win set the score whatever its value.
    /// </summary>
    private static Task<int> AddToWorkerLevel(DbConnection c, DbTransaction t, LevelChoices choices, int level, string at) =>
        Db.ExecuteAsync(c, t,
            "INSERT INTO worker_levels (phone, level, attempts, critical_ends, wins, best_score, last_at) " +
            "VALUES (@phone, @level, 1, @critical, @won, @best, @at) ON CONFLICT (phone, level) DO UPDATE SET " +
            "attempts = worker_levels.attempts + 1, critical_ends = worker_levels.critical_ends + excluded.critical_ends, " +
            "wins = worker_levels.wins + excluded.wins, last_at = excluded.last_at, " +
            "best_score = CASE WHEN excluded.wins > 0 AND (worker_levels.wins = 0 OR excluded.best_score > worker_levels.best_score) " +
            "THEN excluded.best_score ELSE worker_levels.best_score END",
            ("@phone", choices.Phone), ("@level", level), ("@critical", choices.Won ? 0 : 1), ("@won", choices.Won ? 1 : 0),
            ("@best", choices.Won ? choices.Score : 0), ("@at", at));

    /// <summary>
    /// Recomputes cleared and score from worker_levels instead of adding to them, so winning a
    /// level again raises neither beyond a better best score. An aggregate without GROUP BY returns
    /// one row even when nothing matches, so a worker with no wins still gets a row, with zeros.
    /// </summary>
    private static Task<int> UpdateWorkerTotals(DbConnection c, DbTransaction t, string phone, string state, string district, string at) =>
        Db.ExecuteAsync(c, t,
            "INSERT INTO worker_totals (phone, state, district, last_at, cleared, score) " +
            "SELECT @phone, @state, @district, @at, COUNT(*), COALESCE(SUM(best_score), 0) FROM worker_levels WHERE phone = @phone AND wins > 0 " +
            "ON CONFLICT (phone) DO UPDATE SET state = excluded.state, district = excluded.district, last_at = excluded.last_at, " +
            "cleared = excluded.cleared, score = excluded.score",
            ("@phone", phone), ("@state", state), ("@district", district), ("@at", at));

    /// <summary>
    /// Must be called once per stored first attempt, since it only adds. The shard is the one drawn
    /// for the district's day.
    /// </summary>
    private static async Task AddToCases(DbConnection c, DbTransaction t, LevelChoices choices, string state, string district, string month, int shard)
    {
        // Each task with at least one choice counts as reached once. Picks of card 3 wrong, card 3
        // wrong and card 5 right add 1 attempt, 3 picks and 2 wrong picks to case_reach.
        foreach (var task in choices.Choices.GroupBy(choice => choice.Task))
        {
            await Db.ExecuteAsync(c, t,
                "INSERT INTO case_reach (state, district, month, level, task, shard, attempts, picks, wrong_picks) " +
                "VALUES (@state, @district, @month, @level, @task, @shard, 1, @picks, @wrong) ON CONFLICT (level, task, state, district, month, shard) DO UPDATE SET " +
                "attempts = case_reach.attempts + 1, picks = case_reach.picks + excluded.picks, wrong_picks = case_reach.wrong_picks + excluded.wrong_picks",
                ("@state", state), ("@district", district), ("@month", month), ("@level", choices.Level), ("@task", task.Key), ("@shard", shard),
                ("@picks", task.Count()), ("@wrong", task.Count(choice => !choice.Right)));
            // One row per card and verdict. In that example card 3 gains 2 picks but 1 attempt,
            // and card 5 gains 1 of each, so attempts tell how many players chose a card and picks
            // how often.
            foreach (var card in task.GroupBy(choice => (choice.Card, choice.Right)))
                await Db.ExecuteAsync(c, t,
                    "INSERT INTO case_picks (state, district, month, level, task, card, right_pick, shard, picks, attempts) " +
                    "VALUES (@state, @district, @month, @level, @task, @card, @right, @shard, @picks, 1) " +
                    "ON CONFLICT (level, task, card, right_pick, state, district, month, shard) DO UPDATE SET " +
                    "picks = case_picks.picks + excluded.picks, attempts = case_picks.attempts + 1",
                    ("@state", state), ("@district", district), ("@month", month), ("@level", choices.Level), ("@task", task.Key),
                    ("@card", card.Key.Card), ("@right", card.Key.Right ? 1 : 0), ("@shard", shard), ("@picks", card.Count()));
        }
    }
}
