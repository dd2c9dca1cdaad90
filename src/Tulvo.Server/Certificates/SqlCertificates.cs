using System.Data.Common;
using System.Globalization;
using Tulvo.Server.Certificates;

namespace Tulvo.Server.Storage;

public abstract partial class SqlGameStore
{
    private const string CertificateColumns = "id, full_name, district, state, completed_on, groups_completed, revoked_at";

    public Task<IssuedCertificate?> IssueCertificateAsync(string phone, string completedOn, ulong newId) => WriteAsync(async (c, t) =>
    {
        var player = await Db.ScalarAsync(c, t, "SELECT id FROM players WHERE phone = @phone", ("@phone", phone));
        if (player is null) return null;
        var groups = new List<int>();
        await using (var reader = await Db.Prepared(c, t, "SELECT DISTINCT group_id FROM group_completions WHERE phone = @phone ORDER BY group_id",
            ("@phone", phone)).ExecuteReaderAsync())
            while (await reader.ReadAsync()) groups.Add(reader.Int(0));
        await Db.ExecuteAsync(c, t,
            "INSERT INTO certificates (id, player_id, full_name, district, state, completed_on, groups_completed, issued_at) " +
            "SELECT @id, id, full_name, district, state, @completed, @groups, @at FROM players WHERE id = @player " +
            "ON CONFLICT (player_id) DO NOTHING",
            ("@id", unchecked((long)newId)), ("@player", player), ("@completed", completedOn),
            ("@groups", string.Join(',', groups)), ("@at", Now()));
        await using var issued = await Db.Prepared(c, t, $"SELECT {CertificateColumns} FROM certificates WHERE player_id = @player",
            ("@player", player)).ExecuteReaderAsync();
        return await issued.ReadAsync() ? ReadCertificate(issued, 0) : null;
    });

    public Task<IssuedCertificate?> FindCertificateAsync(ulong id, CancellationToken cancel) => ReadAsync(async c =>
    {
        await using var reader = await Db.Prepared(c, null, $"SELECT {CertificateColumns} FROM certificates WHERE id = @id",
            ("@id", unchecked((long)id))).ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? ReadCertificate(reader, 0) : null;
    }, cancel);

    public Task<IssuedCertificate?> RevokeCertificateAsync(ulong id, string reason) => WriteAsync(async (c, t) =>
    {
        await Db.ExecuteAsync(c, t, "UPDATE certificates SET revoked_at = @at, revoke_reason = @reason WHERE id = @id AND revoked_at IS NULL",
            ("@at", Now()), ("@reason", reason), ("@id", unchecked((long)id)));
        await using var reader = await Db.Prepared(c, t, $"SELECT {CertificateColumns} FROM certificates WHERE id = @id",
            ("@id", unchecked((long)id))).ExecuteReaderAsync();
        return await reader.ReadAsync() ? ReadCertificate(reader, 0) : null;
    });

    /// <summary>The statement that reads a player's certificate by phone, for the phone query's round trip.</summary>
    private const string CertificateOfPhone =
        $"SELECT {CertificateColumns} FROM certificates WHERE player_id = (SELECT id FROM players WHERE phone = @phone)";

    private static IssuedCertificate ReadCertificate(DbDataReader r, int first) => new(
        unchecked((ulong)Convert.ToInt64(r.GetValue(first), CultureInfo.InvariantCulture)),
        r.GetString(first + 1), r.GetString(first + 2), r.GetString(first + 3), r.GetString(first + 4),
        r.GetString(first + 5).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(g => int.Parse(g, CultureInfo.InvariantCulture)).ToList(),
        r.IsDBNull(first + 6) ? null : DateTimeOffset.Parse(r.GetString(first + 6), CultureInfo.InvariantCulture));
}
