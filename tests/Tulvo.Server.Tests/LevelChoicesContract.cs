/*
 * Runs one set of checks of the levelchoices endpoint against both SQLite and PostgreSQL. Tests
 * that inspect storage take the store arguments first, start a server on them, post bodies built
 * by GameBodies, and let the server shut down before they open their own connection to the same
 * store. The arguments are held in a variable because each call of NewStoreArgs names a new store.
 * Scalar and Row then turn query results into values that compare alike on both backends.
 */
using System.Net;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests;

/// <summary>The level choices upload on each storage backend: what it takes, what it refuses and what it counts.</summary>
public abstract class LevelChoicesContract(Backend backend)
{
    private const string Asha = "9876543210";

    /// <summary>
    /// Each entry is task, card, right and seconds. Card 14 is picked wrongly twice, which makes
    /// three investigation picks with two wrong, the numbers the case tables are checked for.
    /// </summary>
    private static readonly (string, int, bool, int)[] Picks =
    [
        ("investigation", 12, true, 20), ("investigation", 14, false, 31), ("investigation", 14, false, 40), ("diagnosis", 40, true, 75),
    ];

    [Fact]
    public async Task Choices_are_stored_once_and_counted_per_worker_district_and_case()
    {
        var args = backend.NewStoreArgs();
        await using (var server = await TestServer.StartAsync(args))
        {
            // The state and district expected in worker_totals come from the defaults of
            // Registration.
            await server.PostAsync("gamedata", Registration(Asha, "Asha"));
            // The end time is fixed when the body is built, so posting this same string twice
            // repeats one play. Building it again would give a new play.
            var body = LevelChoices("Asha", Asha, 7, "time_up", 40, firstAttempt: true, Picks, cards: new Dictionary<int, string> { [14] = "Check BP" });
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices", body)).Status);
            // Sent again after a lost answer: taken, not counted twice.
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices", body)).Status);
            // A second play of level 7 that is not a first attempt: it counts for the worker and
            // the district but must leave the case tables alone.
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices",
                LevelChoices("Asha", Asha, 7, "success", 90, firstAttempt: false, [("investigation", 12, true, 10)]))).Status);
            // The continuation of the two-part case clears its first part as well.
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices",
                LevelChoices("Asha", Asha, 30, "success", 70, firstAttempt: true, [("plan", 3, true, 10)]))).Status);
        }

        await using var db = backend.Connect(args);
        await db.OpenAsync();
        // Four uploads were accepted, but the repeated one adds no row.
        Assert.Equal(3L, await Scalar(db, "SELECT COUNT(*) FROM level_choices"));
        // Level 7 has two attempts, one ended by time_up, one won, and the better of the scores 40
        // and 90.
        Assert.Equal("2 1 1 90", await Row(db, "SELECT attempts, critical_ends, wins, best_score FROM worker_levels WHERE level = 7"));
        // Nothing was posted for level 29: this row comes from the win at level 30 and takes over
        // its score of 70.
        Assert.Equal("1 0 1 70", await Row(db, "SELECT attempts, critical_ends, wins, best_score FROM worker_levels WHERE level = 29"));
        // Levels 7, 29 and 30 are cleared, and the score adds up the best of each: 90 + 70 + 70 =
        // 230.
        Assert.Equal("Bihar Patna 3 230", await Row(db, "SELECT state, district, cleared, score FROM worker_totals"));
        // The win at level 30 is one play here, although it clears two levels. The three plays are
        // two of level 7 and one of level 30, and only the time_up one is not won.
        Assert.Equal("3 2", await Row(db, "SELECT SUM(plays), SUM(wins) FROM district_days"));
        // Only the first attempt counts for the case: three picks of investigation, two of them wrong, one attempt.
        Assert.Equal("1 3 2", await Row(db, "SELECT attempts, picks, wrong_picks FROM case_reach WHERE level = 7 AND task = 'investigation'"));
        // Both wrong picks of card 14 fall in one play, so picks is 2 while attempts is 1.
        Assert.Equal("2 1", await Row(db, "SELECT picks, attempts FROM case_picks WHERE level = 7 AND card = 14 AND right_pick = 0"));
        Assert.Equal("Check BP", await Row(db, "SELECT name FROM card_names WHERE card = 14 AND language = 'English'"));
    }

    /// <summary>
    /// The first string names the broken rule and serves as the failure message. Keep each body
    /// correct in every other way, or it could be refused for another reason and prove nothing. The
    /// 201 choices are one more than the size test below gets accepted, and the choice of three is
    /// written by hand because LevelChoices always writes four elements.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "too many choices", LevelChoices("Asha", Asha, 7, "success", 1, true, Enumerable.Repeat(("plan", 1, true, 1), 201)) },
        { "unknown task", LevelChoices("Asha", Asha, 7, "success", 1, true, [("surgery", 1, true, 1)]) },
        { "unknown outcome", LevelChoices("Asha", Asha, 7, "won", 1, true, []) },
        { "level past 30", LevelChoices("Asha", Asha, 31, "success", 1, true, []) },
        { "unknown language", LevelChoices("Asha", Asha, 7, "success", 1, true, [], language: "French") },
        { "negative seconds", LevelChoices("Asha", Asha, 7, "success", 1, true, [("plan", 1, true, -1)]) },
        { "choice of three", "{\"level_choices\":{\"level\":7,\"language\":\"English\",\"first_attempt\":true,\"outcome\":\"success\",\"score\":1,\"ended_at\":\"2025-03-03 14:05:09\",\"choices\":[[\"plan\",1,true]],\"cards\":{}},\"phone\":\"9876543210\",\"full_name\":\"A\"}" },
        { "card key not a number", LevelChoices("Asha", Asha, 7, "success", 1, true, [], cards: new Dictionary<int, string>()).Replace("\"cards\":{}", "\"cards\":{\"x\":\"a\"}") },
        { "end time in 12 hours", LevelChoices("Asha", Asha, 7, "success", 1, true, [], endedAt: "2025-03-03 02:05:09 PM") },
        { "bad phone", LevelChoices("Asha", "12345", 7, "success", 1, true, []) },
        { "unknown mode", Marked(LevelChoices("Asha", Asha, 7, "success", 1, false, []), "revision") },
    };

    [Fact]
    public async Task A_practice_or_an_assessment_is_kept_apart_and_counted_nowhere()
    {
        var args = backend.NewStoreArgs();
        await using (var server = await TestServer.StartAsync(args))
        {
            await server.PostAsync("gamedata", Registration(Asha, "Asha"));
            var practice = Marked(LevelChoices("Asha", Asha, 7, "success", 25, firstAttempt: false, [("diagnosis", 40, true, 12)]), "practice");
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices", practice)).Status);
            // The repeat must be dropped here as well: mode_choices is expected to hold one
            // practice row, not two.
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices", practice)).Status);
            Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices",
                Marked(LevelChoices("Asha", Asha, 7, "time_up", 40, firstAttempt: false, Picks), "assessment"))).Status);
        }

        await using var db = backend.Connect(args);
        await db.OpenAsync();
        Assert.Equal("1 1", await Row(db, "SELECT SUM(CASE WHEN mode = 'practice' THEN 1 ELSE 0 END), SUM(CASE WHEN mode = 'assessment' THEN 1 ELSE 0 END) FROM mode_choices"));
        // The assessment carries the same picks that are counted in the first test, so zero rows
        // here show that the mode alone keeps them out.
        Assert.Equal(0L, await Scalar(db, "SELECT COUNT(*) FROM level_choices"));
        Assert.Equal(0L, await Scalar(db, "SELECT COUNT(*) FROM worker_levels"));
        Assert.Equal(0L, await Scalar(db, "SELECT COUNT(*) FROM district_days"));
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_body_that_breaks_a_rule_is_refused_and_nothing_is_stored(string rule, string body)
    {
        // Each refused body gets a store of its own, so the zero count at the end speaks for that
        // body alone.
        var args = backend.NewStoreArgs();
        await using (var server = await TestServer.StartAsync(args))
        {
            var reply = await server.PostAsync("levelchoices", body);
            Assert.True(reply.Status == HttpStatusCode.BadRequest, rule);
            Assert.True(reply.Json.TryGetProperty("error", out _), rule);
        }
        await using var db = backend.Connect(args);
        await db.OpenAsync();
        Assert.Equal(0L, await Scalar(db, "SELECT COUNT(*) FROM level_choices"));
    }

    [Fact]
    public async Task The_largest_body_the_game_can_make_fits_the_size_cap()
    {
        await using var server = await backend.StartAsync();
        // Two hundred choices with the longest task name and five-digit numbers, and false because
        // it is longer than true. Each takes 35 characters plus a comma, so the list alone is 200
        // * 36 - 1 = 7199. No worker is registered, and the upload is still taken.
        var body = LevelChoices(new string('x', 100), Asha, 30, "wrong_management", -10_000_000, true,
            Enumerable.Repeat(("investigation", 99_999, false, 86_400), 200));
        // The cards map is empty in this body, so 300 bytes of the 8 KB are held back for card
        // names. Length counts characters, which equals bytes here because the body is plain
        // ASCII.
        Assert.True(body.Length < 8 * 1024 - 300, $"{body.Length} bytes leave no room for names");
        Assert.Equal(HttpStatusCode.OK, (await server.PostAsync("levelchoices", body)).Status);
    }

    /// <summary>
    /// Converts whatever integer type the provider returns to long, so the expected values can be
    /// written as 0L or 3L.
    /// </summary>
    private static async Task<long> Scalar(System.Data.Common.DbConnection db, string sql)
    {
        await using var command = db.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(await command.ExecuteScalarAsync());
    }

    /// <summary>
    /// Joins the columns of the first row with single spaces, so that a whole row compares as one
    /// string, such as "2 1 1 90". Going through invariant text hides that the two databases return
    /// different number types, for a SUM for example. Further rows are not read, and a query
    /// without rows fails with its SQL as the message.
    /// </summary>
    private static async Task<string> Row(System.Data.Common.DbConnection db, string sql)
    {
        await using var command = db.CreateCommand();
        command.CommandText = sql;
        await using var reader = await command.ExecuteReaderAsync();
        Assert.True(await reader.ReadAsync(), sql);
        return string.Join(" ", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)));
    }
}

/// <summary>
/// The contract is abstract, so its tests run only through concrete classes like this one, which
/// hands it a backend.
/// </summary>
public sealed class SqliteLevelChoicesTests() : LevelChoicesContract(new SqliteBackend());

/// <summary>
/// Needs a PostgreSQL cluster: the one named by TULVO_TEST_POSTGRES, or one that the backend starts
/// through a bash script on first use.
/// </summary>
public sealed class PostgresLevelChoicesTests() : LevelChoicesContract(new PostgresBackend());
