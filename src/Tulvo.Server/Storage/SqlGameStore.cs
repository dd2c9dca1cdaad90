using System.Data.Common;
using System.Globalization;
using System.Text.Json;
using Tulvo.Server.Progress;
using Tulvo.Server.Protocol.Bodies;

namespace Tulvo.Server.Storage;

/// <summary>
/// The statements of the game store, shared by SQLite and PostgreSQL; the backends say how a write reaches a
/// committed transaction and where a read gets its connection.
/// </summary>
public abstract partial class SqlGameStore : IGameStore
{
    private const string PlayerColumns =
        "id, phone, full_name, work_type, country, state, district, deliveries, work_address, longitude, latitude, " +
        "total_score, level_attempted, level_completed, time_spent";

    /// <summary>Runs <paramref name="write"/> in a transaction and completes once that transaction is committed.</summary>
    protected abstract Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write);

    /// <summary>
    /// The write, waited for until <paramref name="cancel"/> at most. Each statement is bounded below the request's
    /// limit by the backend; the wait is given up at the limit itself, whatever the write is waiting for.
    /// </summary>
    private Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken cancel) =>
        WriteAsync(write).WaitAsync(cancel);

    protected abstract Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancel);

    protected abstract bool IsUniqueViolation(DbException error);

    public abstract Task MigrateAsync(CancellationToken cancel);

    public abstract bool IsOutage(Exception error);

    public Task CheckReachableAsync(CancellationToken cancel) => ReadAsync(c => Db.ScalarAsync(c, null, "SELECT 1"), cancel);

    public abstract ValueTask DisposeAsync();

    private static string Now() => DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    public Task<Player?> RegisterAsync(Registration r, CancellationToken cancel) => WriteAsync(async (c, t) =>
    {
        var id = await Db.ScalarAsync(c, t,
            "INSERT INTO players (phone, full_name, work_type, country, state, district, deliveries, work_address, longitude, latitude, registered_at) " +
            "VALUES (@phone, @name, @work, @country, @state, @district, @deliveries, @address, @longitude, @latitude, @at) " +
            "ON CONFLICT (phone) DO NOTHING RETURNING id",
            ("@phone", r.Phone), ("@name", r.FullName), ("@work", r.WorkType), ("@country", r.Country), ("@state", r.State),
            ("@district", r.District), ("@deliveries", r.Deliveries), ("@address", r.WorkAddress), ("@longitude", r.Longitude),
            ("@latitude", r.Latitude), ("@at", Now()));
        if (id is null) return null;
        if (r.DeviceId.Length > 0) await InsertDeviceId(c, t, r.Phone, r.DeviceId);
        return new Player(Convert.ToInt64(id, CultureInfo.InvariantCulture), r.Phone, r.FullName, r.WorkType, r.Country, r.State, r.District,
            r.Deliveries, r.WorkAddress, r.Longitude, r.Latitude, 0, 0, 0, "0");
    }, cancel);

    public Task AddDeviceIdAsync(DeviceIdReport report, CancellationToken cancel) =>
        WriteAsync(async (c, t) => { await InsertDeviceId(c, t, report.Phone, report.DeviceId); return true; }, cancel);

    private static Task<int> InsertDeviceId(DbConnection c, DbTransaction t, string phone, string deviceId) =>
        Db.ExecuteAsync(c, t,
            "INSERT INTO device_ids (phone, device_id, received_at, body_key) VALUES (@phone, @device, @at, @key) ON CONFLICT (body_key) DO NOTHING",
            ("@phone", phone), ("@device", deviceId), ("@at", Now()), ("@key", BodyKey.Of("device_id", phone, deviceId)));

    public Task AddLevelReportAsync(LevelReport report, CancellationToken cancel) => WriteAsync(async (c, t) =>
    {
        var reply = TextObject(report.Fields.Where(f => !f.Key.EndsWith("_time_completion", StringComparison.Ordinal)));
        var fields = TextObject(report.Fields);
        var id = await Db.ScalarAsync(c, t,
            "INSERT INTO level_reports (phone, full_name, level, score, scenario_time_completion, management_time_completion, fields, reply_fields, received_at, body_key) " +
            "VALUES (@phone, @name, @level, @score, @scenario, @management, @fields, @reply, @at, @key) ON CONFLICT (body_key) DO NOTHING RETURNING id",
            ("@phone", report.Phone), ("@name", report.FullName), ("@level", report.Level), ("@score", report.Score),
            ("@scenario", report.ScenarioTimeCompletion), ("@management", report.ManagementTimeCompletion),
            ("@fields", fields), ("@reply", reply), ("@at", Now()),
            ("@key", BodyKey.Of("level_report", report.Phone, report.FullName, report.Level.ToString(CultureInfo.InvariantCulture), fields)));
        // Sent again: stored, and counted, the first time.
        if (id is null) return false;
        if (await IsWin(c, t, report))
            foreach (var level in WonLevels.CountedFor(report.Level))
                await KeepBest(c, t, report.Phone, level, Convert.ToInt64(id, CultureInfo.InvariantCulture), report.Score, reply);
        return true;
    }, cancel);

    /// <summary>
    /// The rule of <see cref="WonLevels"/>: equal stamps, and a completed plan or a pair that no player's report carried
    /// before. The pair is kept either way; its unique row decides "before" even between instances.
    /// </summary>
    private static async Task<bool> IsWin(DbConnection c, DbTransaction t, LevelReport report)
    {
        if (!WonLevels.StampedTogether(report.ScenarioTimeCompletion, report.ManagementTimeCompletion)) return false;
        var stamp = report.ManagementTimeCompletion;
        var completedThePlan = WonLevels.CompletedThePlan(report.Field(WonLevels.RightChosenKey), report.Field(WonLevels.TotalRightKey));
        // A completed plan decides alone; only a report without one needs to know whether another player sent the pair.
        var seenElsewhere = !completedThePlan && await Db.ScalarAsync(c, t, "SELECT 1 FROM won_stamps WHERE stamp = @stamp AND phone <> @phone LIMIT 1",
            ("@stamp", stamp), ("@phone", report.Phone)) is not null;
        var newHere = await Db.ExecuteAsync(c, t, "INSERT INTO won_stamps (phone, stamp) VALUES (@phone, @stamp) ON CONFLICT DO NOTHING",
            ("@phone", report.Phone), ("@stamp", stamp)) > 0;
        return completedThePlan || (newHere && !seenElsewhere);
    }

    private const string KeepBestConflict =
        "ON CONFLICT (phone, level) DO UPDATE SET report_id = excluded.report_id, score = excluded.score, reply_fields = excluded.reply_fields " +
        "WHERE excluded.score > won_levels.score";

    /// <summary>Keeps a won report as its level's best unless the level was won before with at least this score.</summary>
    private static Task<int> KeepBest(DbConnection c, DbTransaction t, string phone, int level, long reportId, int score, string reply) =>
        Db.ExecuteAsync(c, t,
            "INSERT INTO won_levels (phone, level, report_id, score, reply_fields) VALUES (@phone, @level, @id, @score, @reply) " + KeepBestConflict,
            ("@phone", phone), ("@level", level), ("@id", reportId), ("@score", score), ("@reply", reply));

    /// <summary>Fields as one JSON object of texts, in their order.</summary>
    private static string TextObject(IEnumerable<KeyValuePair<string, string>> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in fields) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A level's play goes to the dashboard's tables; a practice's or an assessment's is kept apart, counted nowhere.</summary>
    public Task<bool> AddLevelChoicesAsync(LevelChoices choices, CancellationToken cancel) => choices.Mode is { } mode
        ? WriteAsync(async (c, t) =>
        {
            var added = await Db.ExecuteAsync(c, t,
                "INSERT INTO mode_choices (body_key, mode, phone, level, language, outcome, score, ended_at, choices, received_at) " +
                "VALUES (@key, @mode, @phone, @level, @language, @outcome, @score, @ended, @choices, @at) ON CONFLICT (body_key) DO NOTHING",
                ("@key", ModeChoicesKey(choices, mode)), ("@mode", mode), ("@phone", choices.Phone), ("@level", choices.Level),
                ("@language", choices.Language), ("@outcome", choices.Outcome), ("@score", choices.Score), ("@ended", choices.EndedAt),
                ("@choices", Dashboard.Storage.ChoiceTables.ChoiceList(choices.Choices)), ("@at", Now())) > 0;
            // Its card names serve the dashboard's lists of choices; they are no count.
            if (added) await Dashboard.Storage.ChoiceTables.KeepCardNames(c, t, choices);
            return added;
        }, cancel)
        : WriteAsync((c, t) => Dashboard.Storage.ChoiceTables.AddAsync(c, t, choices, DateTimeOffset.UtcNow), cancel);

    private static string ModeChoicesKey(LevelChoices c, string mode) => BodyKey.Of("mode_choices", mode, c.Phone, c.FullName,
        c.Level.ToString(CultureInfo.InvariantCulture), c.Language, c.Outcome, c.Score.ToString(CultureInfo.InvariantCulture), c.EndedAt,
        Dashboard.Storage.ChoiceTables.ChoiceList(c.Choices));

    /// <summary>A read of the dashboard's own, on a connection of the store's.</summary>
    internal Task<T> DashboardReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancel) => ReadAsync(read, cancel);

    /// <summary>A write of the dashboard's own, committed as every write of the store is.</summary>
    internal Task<T> DashboardWriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken cancel) => WriteAsync(write, cancel);

    public async Task<bool> SetStatisticsAsync(StatisticsSummary s, CancellationToken cancel) => await WriteAsync((c, t) => Db.ExecuteAsync(c, t,
        "UPDATE players SET total_score = @total, level_attempted = @attempted, level_completed = @completed, time_spent = @time WHERE phone = @phone",
        ("@total", s.TotalScore), ("@attempted", s.LevelAttempted), ("@completed", s.LevelCompleted), ("@time", s.TimeSpent),
        ("@phone", s.Phone)), cancel) > 0;

    public Task AddGroupCompletionAsync(GroupCompletion g, CancellationToken cancel) => WriteAsync((c, t) => Db.ExecuteAsync(c, t,
        "INSERT INTO group_completions (phone, group_id, completed_at, received_at, body_key) VALUES (@phone, @group, @completed, @at, @key) " +
        "ON CONFLICT (body_key) DO NOTHING",
        ("@phone", g.Phone), ("@group", g.Group), ("@completed", g.CompletedAt), ("@at", Now()),
        ("@key", BodyKey.Of("group_completion", g.Phone, g.Group.ToString(CultureInfo.InvariantCulture), g.CompletedAt))), cancel);

    /// <summary>The player, their won levels, their group completions and their certificate, in one round trip.</summary>
    public Task<PlayerProgress?> FindAsync(string phone, CancellationToken cancel) => ReadAsync(async c =>
    {
        await using var command = Db.Prepared(c, null,
            $"SELECT {PlayerColumns} FROM players WHERE phone = @phone; " +
            "SELECT level, reply_fields FROM won_levels WHERE phone = @phone; " +
            "SELECT group_id, completed_at FROM group_completions WHERE phone = @phone ORDER BY id; " +
            CertificateOfPhone,
            ("@phone", phone));
        await using var reader = await command.Command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        var player = ReadPlayer(reader);

        await reader.NextResultAsync(cancel);
        var won = new Dictionary<int, WonLevel>();
        while (await reader.ReadAsync(cancel)) won[reader.Int(0)] = new WonLevel(reader.GetString(1));

        await reader.NextResultAsync(cancel);
        var groups = new List<GroupCompletion>();
        while (await reader.ReadAsync(cancel)) groups.Add(new GroupCompletion(phone, reader.Int(0), reader.GetString(1)));

        await reader.NextResultAsync(cancel);
        var certificate = await reader.ReadAsync(cancel) ? ReadCertificate(reader) : null;
        return (PlayerProgress?)new PlayerProgress(player, won, groups, certificate);
    }, cancel);

    private static Player ReadPlayer(DbDataReader r) => new(
        Convert.ToInt64(r.GetValue(0), CultureInfo.InvariantCulture), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4),
        r.GetString(5), r.GetString(6), r.GetString(7), r.GetString(8), r.GetString(9), r.GetString(10),
        r.Int(11), r.Int(12), r.Int(13), r.GetString(14));

    public Task<int> CountNamedAsync(string fullName, CancellationToken cancel) => ReadAsync(async c =>
        (await Db.ListAsync(c, "SELECT id FROM players WHERE full_name = @name LIMIT 2", r => 0, cancel, ("@name", fullName))).Count, cancel);

    public async Task<PhoneChange> ChangePhoneAsync(string oldName, string newPhone, string newName, CancellationToken cancel)
    {
        try
        {
            return await WriteAsync(async (c, t) =>
            {
                var named = new List<(long Id, string Phone)>();
                await using (var command = Db.Prepared(c, t, "SELECT id, phone FROM players WHERE full_name = @name LIMIT 2", ("@name", oldName)))
                await using (var reader = await command.Command.ExecuteReaderAsync())
                    while (await reader.ReadAsync()) named.Add((Convert.ToInt64(reader.GetValue(0), CultureInfo.InvariantCulture), reader.GetString(1)));
                if (named.Count != 1) return PhoneChange.NoSuchName;
                var (id, oldPhone) = named[0];
                if (newPhone != oldPhone &&
                    await Db.ScalarAsync(c, t, "SELECT id FROM players WHERE phone = @phone", ("@phone", newPhone)) is not null)
                    return PhoneChange.PhoneTaken;
                await Db.ExecuteAsync(c, t, "UPDATE players SET phone = @phone, full_name = @name WHERE id = @id",
                    ("@phone", newPhone), ("@name", newName), ("@id", id));
                if (newPhone != oldPhone)
                {
                    foreach (var table in new[] { "level_reports", "group_completions", "device_ids" })
                        await Db.ExecuteAsync(c, t, $"UPDATE {table} SET phone = @new WHERE phone = @old", ("@new", newPhone), ("@old", oldPhone));
                    // Wins sent under the new phone before, if any, join the moved ones: the best of each level stays.
                    await Db.ExecuteAsync(c, t,
                        "INSERT INTO won_levels (phone, level, report_id, score, reply_fields) " +
                        "SELECT @new, level, report_id, score, reply_fields FROM won_levels WHERE phone = @old " + KeepBestConflict,
                        ("@new", newPhone), ("@old", oldPhone));
                    await Db.ExecuteAsync(c, t, "DELETE FROM won_levels WHERE phone = @old", ("@old", oldPhone));
                    await Db.ExecuteAsync(c, t,
                        "INSERT INTO won_stamps (phone, stamp) SELECT @new, stamp FROM won_stamps WHERE phone = @old ON CONFLICT DO NOTHING",
                        ("@new", newPhone), ("@old", oldPhone));
                    await Db.ExecuteAsync(c, t, "DELETE FROM won_stamps WHERE phone = @old", ("@old", oldPhone));
                    await Dashboard.Storage.ChoiceTables.MovePhoneAsync(c, t, oldPhone, newPhone);
                }
                return PhoneChange.Changed;
            }, cancel);
        }
        catch (DbException error) when (IsUniqueViolation(error))
        {
            return PhoneChange.PhoneTaken;
        }
    }

    public Task<IReadOnlyList<LeaderboardRow>> LeaderboardAsync(int rows, CancellationToken cancel) => ReadAsync(async c =>
        (IReadOnlyList<LeaderboardRow>)await Db.ListAsync(c,
            "SELECT full_name, total_score FROM players ORDER BY total_score DESC, id LIMIT @rows",
            r => new LeaderboardRow(r.GetString(0), r.Int(1)), cancel, ("@rows", rows)), cancel);
}
