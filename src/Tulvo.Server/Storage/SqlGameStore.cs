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

    protected abstract Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancel);

    protected abstract bool IsUniqueViolation(DbException error);

    public abstract Task MigrateAsync(CancellationToken cancel);

    public abstract ValueTask DisposeAsync();

    private static string Now() => DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    public Task<Player?> RegisterAsync(Registration r) => WriteAsync(async (c, t) =>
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
    });

    public Task AddDeviceIdAsync(DeviceIdReport report) =>
        WriteAsync(async (c, t) => { await InsertDeviceId(c, t, report.Phone, report.DeviceId); return true; });

    private static Task<int> InsertDeviceId(DbConnection c, DbTransaction t, string phone, string deviceId) =>
        Db.ExecuteAsync(c, t,
            "INSERT INTO device_ids (phone, device_id, received_at, body_key) VALUES (@phone, @device, @at, @key) ON CONFLICT (body_key) DO NOTHING",
            ("@phone", phone), ("@device", deviceId), ("@at", Now()), ("@key", BodyKey.Of("device_id", phone, deviceId)));

    public Task AddLevelReportAsync(LevelReport report) => WriteAsync(async (c, t) =>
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
        await KeepIfWon(c, t, report.Phone, new StoredReport(Convert.ToInt64(id, CultureInfo.InvariantCulture), report.Level, report.Score,
            report.ScenarioTimeCompletion, report.ManagementTimeCompletion, reply));
        return true;
    });

    /// <summary>A report just stored, or one replayed in the order received.</summary>
    private sealed record StoredReport(long Id, int Level, int Score, string ScenarioTimeCompletion, string ManagementTimeCompletion, string ReplyFields);

    /// <summary>
    /// Keeps the report as the best win of its levels when it is a win (see <see cref="WonLevels"/>): its stamps are
    /// equal and no earlier report of the player had them, which the unique stamp row decides even between instances.
    /// </summary>
    private static async Task KeepIfWon(DbConnection c, DbTransaction t, string phone, StoredReport r)
    {
        if (!WonLevels.StampedTogether(r.ScenarioTimeCompletion, r.ManagementTimeCompletion)) return;
        if (await Db.ExecuteAsync(c, t, "INSERT INTO won_stamps (phone, stamp) VALUES (@phone, @stamp) ON CONFLICT DO NOTHING",
                ("@phone", phone), ("@stamp", r.ManagementTimeCompletion)) == 0)
            return;
        foreach (var level in WonLevels.CountedFor(r.Level))
            await Db.ExecuteAsync(c, t,
                "INSERT INTO won_levels (phone, level, report_id, score, reply_fields) VALUES (@phone, @level, @id, @score, @reply) " +
                "ON CONFLICT (phone, level) DO UPDATE SET report_id = excluded.report_id, score = excluded.score, reply_fields = excluded.reply_fields " +
                "WHERE excluded.score > won_levels.score",
                ("@phone", phone), ("@level", level), ("@id", r.Id), ("@score", r.Score), ("@reply", r.ReplyFields));
    }

    /// <summary>Works out a player's wins again from all their reports, in the order received.</summary>
    private static async Task ReplayWins(DbConnection c, DbTransaction t, string phone)
    {
        await Db.ExecuteAsync(c, t, "DELETE FROM won_levels WHERE phone = @phone", ("@phone", phone));
        await Db.ExecuteAsync(c, t, "DELETE FROM won_stamps WHERE phone = @phone", ("@phone", phone));
        var reports = new List<StoredReport>();
        await using (var reader = await Db.Prepared(c, t,
            "SELECT id, level, score, scenario_time_completion, management_time_completion, reply_fields FROM level_reports " +
            "WHERE phone = @phone AND management_time_completion = scenario_time_completion AND management_time_completion <> '' ORDER BY id",
            ("@phone", phone)).ExecuteReaderAsync())
            while (await reader.ReadAsync())
                reports.Add(new StoredReport(Convert.ToInt64(reader.GetValue(0), CultureInfo.InvariantCulture), reader.Int(1), reader.Int(2),
                    reader.GetString(3), reader.GetString(4), reader.GetString(5)));
        foreach (var report in reports) await KeepIfWon(c, t, phone, report);
    }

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

    public async Task<bool> SetStatisticsAsync(StatisticsSummary s) => await WriteAsync((c, t) => Db.ExecuteAsync(c, t,
        "UPDATE players SET total_score = @total, level_attempted = @attempted, level_completed = @completed, time_spent = @time WHERE phone = @phone",
        ("@total", s.TotalScore), ("@attempted", s.LevelAttempted), ("@completed", s.LevelCompleted), ("@time", s.TimeSpent),
        ("@phone", s.Phone))) > 0;

    public Task AddGroupCompletionAsync(GroupCompletion g) => WriteAsync((c, t) => Db.ExecuteAsync(c, t,
        "INSERT INTO group_completions (phone, group_id, completed_at, received_at, body_key) VALUES (@phone, @group, @completed, @at, @key) " +
        "ON CONFLICT (body_key) DO NOTHING",
        ("@phone", g.Phone), ("@group", g.Group), ("@completed", g.CompletedAt), ("@at", Now()),
        ("@key", BodyKey.Of("group_completion", g.Phone, g.Group.ToString(CultureInfo.InvariantCulture), g.CompletedAt))));

    /// <summary>The player, their won levels, their group completions and their certificate, in one round trip.</summary>
    public Task<PlayerProgress?> FindAsync(string phone, CancellationToken cancel) => ReadAsync(async c =>
    {
        var command = Db.Prepared(c, null,
            $"SELECT {PlayerColumns} FROM players WHERE phone = @phone; " +
            "SELECT level, reply_fields FROM won_levels WHERE phone = @phone; " +
            "SELECT group_id, completed_at FROM group_completions WHERE phone = @phone ORDER BY id; " +
            CertificateOfPhone,
            ("@phone", phone));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel)) return null;
        var player = ReadPlayer(reader);

        await reader.NextResultAsync(cancel);
        var won = new Dictionary<int, WonLevel>();
        while (await reader.ReadAsync(cancel)) won[reader.Int(0)] = new WonLevel(reader.GetString(1));

        await reader.NextResultAsync(cancel);
        var groups = new List<GroupCompletion>();
        while (await reader.ReadAsync(cancel)) groups.Add(new GroupCompletion(phone, reader.Int(0), reader.GetString(1)));

        await reader.NextResultAsync(cancel);
        var certificate = await reader.ReadAsync(cancel) ? ReadCertificate(reader, 0) : null;
        return (PlayerProgress?)new PlayerProgress(player, won, groups, certificate);
    }, cancel);

    private static Player ReadPlayer(DbDataReader r) => new(
        Convert.ToInt64(r.GetValue(0), CultureInfo.InvariantCulture), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4),
        r.GetString(5), r.GetString(6), r.GetString(7), r.GetString(8), r.GetString(9), r.GetString(10),
        r.Int(11), r.Int(12), r.Int(13), r.GetString(14));

    public Task<int> CountNamedAsync(string fullName, CancellationToken cancel) => ReadAsync(async c =>
        (await Db.ListAsync(c, "SELECT id FROM players WHERE full_name = @name LIMIT 2", r => 0, cancel, ("@name", fullName))).Count, cancel);

    public async Task<PhoneChange> ChangePhoneAsync(string oldName, string newPhone, string newName)
    {
        try
        {
            return await WriteAsync(async (c, t) =>
            {
                var named = new List<(long Id, string Phone)>();
                await using (var reader = await Db.Prepared(c, t, "SELECT id, phone FROM players WHERE full_name = @name LIMIT 2", ("@name", oldName)).ExecuteReaderAsync())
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
                    // Reports sent under the new phone before, if any, now interleave with the moved ones.
                    await Db.ExecuteAsync(c, t, "DELETE FROM won_levels WHERE phone = @old", ("@old", oldPhone));
                    await Db.ExecuteAsync(c, t, "DELETE FROM won_stamps WHERE phone = @old", ("@old", oldPhone));
                    await ReplayWins(c, t, newPhone);
                }
                return PhoneChange.Changed;
            });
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
