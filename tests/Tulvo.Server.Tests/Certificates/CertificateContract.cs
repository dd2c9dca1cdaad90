/*
 * Drives the server's game endpoints to earn certificates, then checks the code in the replies and
 * the row in the store. CompleteTheGame is the shared route: it registers a player, posts the
 * groups in order and returns the reply to the last one, which carries the certificate. The tests
 * take the Backend given to the constructor, so the SQLite and PostgreSQL subclasses run the same
 * facts against their own stores. Tests that touch the database directly create the store
 * arguments first and pass the same ones to the server and to the connection.
 */
using System.Net;
using System.Text.RegularExpressions;
using Tulvo.Server.Certificates;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests.Certificates;

/// <summary>The certificate the server issues with the last group's completion, run against each storage backend.</summary>
public abstract partial class CertificateContract(Backend backend)
{
    /// <summary>
    /// Supplied by the concrete subclass; the tests get their servers, store arguments and
    /// connections from it and so stay free of any one database.
    /// </summary>
    protected Backend Backend { get; } = backend;

    protected const string Asha = "9876543210";
    /// <summary>
    /// This host is never contacted; it only has to appear at the front of the check address that
    /// the server builds.
    /// </summary>
    protected const string Public = "https://tulvo.example.org";

    /// <summary>
    /// Looser than the real alphabet, since it lets I, L and O through; it checks grouping and
    /// length. CertificateCodeTests holds the exact character rules.
    /// </summary>
    [GeneratedRegex("^[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z]{4}-[0-9A-Z*~$=]{2}$")]
    private static partial Regex CodeShape();

    /// <summary>A player of Jaipur, Rajasthan registered who completed every group, the last on 5 March 2025; the completion's reply.</summary>
    public static async Task<Reply> CompleteTheGame(TestServer server, string phone = Asha, string name = "Asha Devi")
    {
        await server.PostAsync("gamedata", Registration(phone, name, state: "Rajasthan", district: "Jaipur"));
        // Stops one short of the certificate's group, because that completion is posted last and
        // its reply is the one returned. The group number doubles as the day, as in 2025-03-04 for
        // group 4, which works for single digits only.
        for (var group = 1; group < CertificateIssuer.CertificateGroup; group++)
            await server.PostAsync("gamedata", GroupCompletion(phone, group, $"2025-03-0{group} 10:00:00"));
        return await server.PostAsync("gamedata", GroupCompletion(phone, 5, "2025-03-05 04:00:00"));
    }

    [Fact]
    public async Task The_last_groups_completion_is_answered_with_a_code_that_a_second_completion_gets_again()
    {
        await using var server = await Backend.StartAsync("--Tulvo:PublicAddress", Public);
        await server.PostAsync("gamedata", Registration(Asha, "Asha Devi"));
        // No other group, and no unregistered phone, gets a certificate; the existing key stays as it was.
        var first = await server.PostAsync("gamedata", GroupCompletion(Asha, 1, "2025-03-01 10:00:00"));
        Assert.Equal("group_completion", first.Field("stored"));
        Assert.False(first.Json.TryGetProperty("certificate_code", out _));
        // Posts the last group for a phone that never registered: there is no player to name on a
        // certificate, so the reply must leave the field out.
        Assert.False((await server.PostAsync("gamedata", GroupCompletion("9000000001", 5, "2025-03-05 04:00:00"))).Json.TryGetProperty("certificate_code", out _));

        var issued = await CompleteTheGame(server);
        Assert.Equal(HttpStatusCode.OK, issued.Status);
        Assert.Equal("group_completion", issued.Field("stored"));
        var code = issued.Field("certificate_code");
        Assert.Matches(CodeShape(), code);
        // Only the start is compared, because the query that follows holds the signed fields and a
        // signature.
        Assert.StartsWith($"{Public}/check/{code}?", issued.Field("certificate_check"));

        // The later date must not lead to a second certificate; the player keeps the code first
        // issued.
        var again = await server.PostAsync("gamedata", GroupCompletion(Asha, 5, "2025-04-01 09:00:00"));
        Assert.Equal(code, again.Field("certificate_code"));
        // The phone query brings the code back, for a restore on another device.
        var query = await server.PostAsync("checkname", PhoneQuery(Asha));
        Assert.Equal(code, query.Field("certificate_code"));
        Assert.StartsWith($"{Public}/check/{code}?", query.Field("certificate_check"));
        Assert.False((await server.PostAsync("checkname", PhoneQuery("9000000001"))).Json.TryGetProperty("certificate_code", out _));

        // Another player's certificate has a code of its own.
        var other = await CompleteTheGame(server, "9000000002", "Meena Kumari");
        Assert.NotEqual(code, other.Field("certificate_code"));
    }

    [Fact]
    public async Task Without_a_public_address_a_certificate_carries_its_code_alone()
    {
        await using var server = await Backend.StartAsync();
        var issued = await CompleteTheGame(server);
        Assert.Matches(CodeShape(), issued.Field("certificate_code"));
        // With no address to build on, the field is absent altogether, not empty, in the
        // completion's reply and in the phone query's.
        Assert.False(issued.Json.TryGetProperty("certificate_check", out _));
        Assert.False((await server.PostAsync("checkname", PhoneQuery(Asha))).Json.TryGetProperty("certificate_check", out _));
    }

    [Fact]
    public async Task The_certificate_is_kept_by_its_id_with_what_it_was_issued_for_and_follows_a_phone_change()
    {
        var store = Backend.NewStoreArgs();
        string code;
        // The inner block stops the server before the table is read, so what is asserted below is
        // what was really stored.
        await using (var server = await TestServer.StartAsync(store))
        {
            code = (await CompleteTheGame(server)).Field("certificate_code");
            var change = (await server.PostAsync("updatephonenumber", PhoneChange("Asha Devi", "9111111111", "Asha Kumari"))).Json;
            // Confirms that the phone change found the player; without it a failed change would
            // show up only as a missing code further down.
            Assert.True(change.GetProperty("user_exist").GetBoolean());
            Assert.Equal(code, (await server.PostAsync("checkname", PhoneQuery("9111111111"))).Field("certificate_code"));
            // A completion from the new phone finds the same certificate.
            Assert.Equal(code, (await server.PostAsync("gamedata", GroupCompletion("9111111111", 5, "2025-05-01 10:00:00"))).Field("certificate_code"));
        }

        await using var connection = Backend.Connect(store);
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // All columns are selected so that the search for a phone column covers the whole table,
        // including columns added later.
        command.CommandText = "SELECT * FROM certificates";
        await using var reader = await command.ExecuteReaderAsync();
        var columns = Enumerable.Range(0, reader.FieldCount).Select(reader.GetName).ToList();
        Assert.DoesNotContain(columns, c => c.Contains("phone", StringComparison.OrdinalIgnoreCase));
        Assert.True(await reader.ReadAsync());
        Assert.Equal(CodeReading.Code, CertificateCode.Read(code, out var id));
        // The id is unsigned but stored in a signed 64-bit column, so ids above long.MaxValue are
        // negative there: ulong.MaxValue would be -1. The unchecked cast restores the same bits.
        Assert.Equal(id, unchecked((ulong)Convert.ToInt64(reader["id"])));
        Assert.Equal(("Asha Devi", "Jaipur", "Rajasthan", "2025-03-05", "1,2,3,4,5"),
            ((string)reader["full_name"], (string)reader["district"], (string)reader["state"], (string)reader["completed_on"], (string)reader["groups_completed"]));
        // One row only: the completion from the new phone in May reused the certificate and did
        // not add another or move its date.
        Assert.False(await reader.ReadAsync());
    }

    [Fact]
    public async Task A_player_who_completed_the_game_before_certificates_gets_one_at_their_next_phone_query()
    {
        var store = Backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync(store);
        var code = (await CompleteTheGame(server)).Field("certificate_code");
        // Removing the certificate while the recorded completions stay puts the store in the state
        // of a game finished before certificates existed.
        await Sql(store, "DELETE FROM certificates");
        var query = await server.PostAsync("checkname", PhoneQuery(Asha));
        var caughtUp = query.Field("certificate_code");
        // The replacement has a newly drawn id, so its code differs from the deleted one. The
        // second query must then return it unchanged, which shows that it was stored and not made
        // up for each reply.
        Assert.NotEqual(code, caughtUp);
        Assert.Equal(caughtUp, (await server.PostAsync("checkname", PhoneQuery(Asha))).Field("certificate_code"));
    }
}

/// <summary>
/// xUnit does not run an abstract class, so the inherited facts run through this subclass and the
/// PostgreSQL one.
/// </summary>
public sealed class SqliteCertificateTests() : CertificateContract(new SqliteBackend());

/// <summary>
/// Adds a test of its own, because the outage is staged with PostgreSQL's administration commands.
/// </summary>
public sealed class PostgresCertificateTests() : CertificateContract(new PostgresBackend())
{
    [Fact]
    public async Task With_the_database_out_of_reach_the_qr_codes_signature_alone_still_proves_the_certificate()
    {
        var store = Backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync([.. store, "--Tulvo:PublicAddress", Public]);
        var issued = await CompleteTheGame(server);
        var check = issued.Field("certificate_check");

        // The last store argument is the connection string, from which the database name is taken.
        var database = new Npgsql.NpgsqlConnectionStringBuilder(store[^1]);
        var name = database.Database!;
        // Connects to the "postgres" database because the server's own is about to be closed to
        // connections. Pooling is off so that disposing really ends this session.
        await using (var admin = new Npgsql.NpgsqlConnection(new Npgsql.NpgsqlConnectionStringBuilder(store[^1]) { Database = "postgres", Pooling = false }.ConnectionString))
        {
            await admin.OpenAsync();
            // The name is made by the tests from a GUID.
            foreach (var sql in new[]
                     {
                         $"ALTER DATABASE {name} ALLOW_CONNECTIONS false",
                         $"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = '{name}'",
                     })
            {
                // The order of the two statements matters: new connections are forbidden first,
                // then the open ones are ended. The other way round, the server could reconnect in
                // between.
                await using var command = new Npgsql.NpgsqlCommand(sql, admin);
                await command.ExecuteNonQueryAsync();
            }
        }

        var (status, offline) = await CheckAsync(server, Local(check));
        // The status is "signature_valid", not "valid": the signature proves what was issued, but
        // without the store nobody can say whether it was revoked since. The name comes from the
        // signed address.
        Assert.Equal((System.Net.HttpStatusCode.OK, "signature_valid", "valid", "Asha Devi"),
            (status, offline.GetProperty("status").GetString(), offline.GetProperty("signature").GetString(), offline.GetProperty("full_name").GetString()));
        var (refused, forged) = await CheckAsync(server, Local(check.Replace("n=Asha+Devi", "n=Asha+Rani")));
        Assert.Equal((System.Net.HttpStatusCode.BadRequest, "signature_invalid"), (refused, forged.GetProperty("status").GetString()));
        // A bare code carries no signature to fall back on, so the answer is 503 and not
        // "unknown", which would wrongly deny a real certificate.
        var (unavailable, codeOnly) = await CheckAsync(server, "/check/" + issued.Field("certificate_code"));
        Assert.Equal((System.Net.HttpStatusCode.ServiceUnavailable, "unavailable"), (unavailable, codeOnly.GetProperty("status").GetString()));
    }
}
