/*
 * Issues, finds and revokes certificates in the SQL store. Changes run inside WriteAsync, which
 * supplies a connection and a transaction, and lookups inside ReadAsync, which supplies a
 * connection alone. Both hand their SELECT to OneCertificate, which turns the row into a record
 * through ReadCertificate. The statements keep two rules: a player has one certificate, and the
 * first revocation stands.
 */
using System.Data.Common;
using System.Globalization;
using Tulvo.Server.Certificates;

namespace Tulvo.Server.Storage;

public abstract partial class SqlGameStore
{
    /// <summary>
    /// ReadCertificate reads these columns by position, 0 to 7, so a change of order or number here
    /// must be made there too.
    /// </summary>
    private const string CertificateColumns = "id, full_name, district, state, completed_on, groups_completed, revoked_at, revoke_reason";

    /// <summary>
    /// Calling this again for the same player returns the certificate already there, and the new id
    /// and completion date are then ignored.
    /// </summary>
    public Task<IssuedCertificate?> IssueCertificateAsync(string phone, string completedOn, ulong newId, CancellationToken cancel) => WriteAsync(async (c, t) =>
    {
        var player = await Db.ScalarAsync(c, t, "SELECT id FROM players WHERE phone = @phone", ("@phone", phone));
        if (player is null) return null;
        var groups = new List<int>();
        await using (var command = Db.Prepared(c, t, "SELECT DISTINCT group_id FROM group_completions WHERE phone = @phone ORDER BY group_id", ("@phone", phone)))
        await using (var reader = await command.Command.ExecuteReaderAsync())
            while (await reader.ReadAsync()) groups.Add(reader.Int(0));
        // Name, district and state are copied from the player's row, so a later change there
        // leaves the certificate as issued. ON CONFLICT needs a unique player_id and covers that
        // column only: a clash on another unique column would still raise an error.
        await Db.ExecuteAsync(c, t,
            "INSERT INTO certificates (id, player_id, full_name, district, state, completed_on, groups_completed, issued_at) " +
            "SELECT @id, id, full_name, district, state, @completed, @groups, @at FROM players WHERE id = @player " +
            "ON CONFLICT (player_id) DO NOTHING",
            ("@id", unchecked((long)newId)), ("@player", player), ("@completed", completedOn),
            ("@groups", string.Join(',', groups)), ("@at", Now()));
        // Read back by player rather than by newId, because the insert may have given way to an
        // earlier certificate with another id.
        return await OneCertificate(c, t, $"SELECT {CertificateColumns} FROM certificates WHERE player_id = @key", player, CancellationToken.None);
    }, cancel);

    /// <summary>
    /// Ids are unsigned but stored as signed 64-bit numbers, so one with its top bit set is
    /// negative in the table: the largest ulong is kept as -1. Each query by id must make the same
    /// cast, and ReadCertificate reverses it.
    /// </summary>
    public Task<IssuedCertificate?> FindCertificateAsync(ulong id, CancellationToken cancel) => ReadAsync(c =>
        OneCertificate(c, null, $"SELECT {CertificateColumns} FROM certificates WHERE id = @key", unchecked((long)id), cancel), cancel);

    public Task<IssuedCertificate?> CertificateOfPlayerAsync(long playerId, CancellationToken cancel) => ReadAsync(c =>
        OneCertificate(c, null, $"SELECT {CertificateColumns} FROM certificates WHERE player_id = @key", playerId, cancel), cancel);

    public Task<IssuedCertificate?> RevokeCertificateAsync(ulong id, string reason, CancellationToken cancel) => WriteAsync(async (c, t) =>
    {
        // The IS NULL condition keeps the first date and reason. An unknown id changes no row, and
        // the read below then returns null.
        await Db.ExecuteAsync(c, t, "UPDATE certificates SET revoked_at = @at, revoke_reason = @reason WHERE id = @id AND revoked_at IS NULL",
            ("@at", Now()), ("@reason", reason), ("@id", unchecked((long)id)));
        return await OneCertificate(c, t, $"SELECT {CertificateColumns} FROM certificates WHERE id = @key", unchecked((long)id), CancellationToken.None);
    }, cancel);

    /// <summary>The statement that reads a player's certificate by phone, for the phone query's round trip.</summary>
    private const string CertificateOfPhone =
        $"SELECT {CertificateColumns} FROM certificates WHERE player_id = (SELECT id FROM players WHERE phone = @phone)";

    private static async Task<IssuedCertificate?> OneCertificate(DbConnection c, DbTransaction? t, string sql, object key, CancellationToken cancel)
    {
        await using var command = Db.Prepared(c, t, sql, ("@key", key));
        await using var reader = await command.Command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? ReadCertificate(reader) : null;
    }

    /// <summary>
    /// Groups are stored as text: 1, 2 and 3 become "1,2,3". Dropping empty entries lets a
    /// certificate without groups read back as an empty list instead of failing in int.Parse.
    /// </summary>
    private static IssuedCertificate ReadCertificate(DbDataReader r) => new(
        unchecked((ulong)Convert.ToInt64(r.GetValue(0), CultureInfo.InvariantCulture)),
        r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4),
        r.GetString(5).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(g => int.Parse(g, CultureInfo.InvariantCulture)).ToList(),
        r.IsDBNull(6) ? null : DateTimeOffset.Parse(r.GetString(6), CultureInfo.InvariantCulture),
        r.IsDBNull(7) ? null : r.GetString(7));
}
