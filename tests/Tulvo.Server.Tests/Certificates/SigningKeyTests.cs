/*
 * Checks where the server's signing key comes from: a file beside the SQLite database, made on the
 * first start, or the Tulvo:SigningKey setting. The tests never ask the server for its private
 * key; they compare the public key served at CheckEndpoints.KeyPath, which is enough to tell
 * whether two keys are the same.
 */
using System.Security.Cryptography;
using Tulvo.Server.Certificates;
using Tulvo.Server.Tests.Harness;

namespace Tulvo.Server.Tests.Certificates;

public sealed class SigningKeyTests
{
    [Fact]
    public async Task The_key_made_on_the_first_start_is_kept_beside_the_database_for_the_owner_only_and_never_logged()
    {
        // A path of its own, since the test starts two servers on the same file and has to find
        // the key next to it.
        var database = Path.Combine(Path.GetTempPath(), "tulvo-server-tests", Guid.NewGuid() + ".db");
        string first;
        await using (var server = await TestServer.StartAsync(SqliteBackend.FileArgs(database)))
        {
            first = await server.Client.GetStringAsync(CheckEndpoints.KeyPath);
            Assert.DoesNotContain(server.Log, line => line.Contains("PRIVATE KEY", StringComparison.Ordinal));
        }
        // ChangeExtension replaces ".db", so "x.db" has its key in "x.signing-key.pem".
        var file = Path.ChangeExtension(database, ".signing-key.pem");
        Assert.Contains("PRIVATE KEY", File.ReadAllText(file));
        // Unix modes do not exist on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        await using var again = await TestServer.StartAsync(SqliteBackend.FileArgs(database));
        Assert.StartsWith("-----BEGIN PUBLIC KEY-----", first);
        // Equal public keys show that the second start loaded the file; a new key would leave
        // signatures already printed in QR codes unverifiable.
        Assert.Equal(first, await again.Client.GetStringAsync(CheckEndpoints.KeyPath));
    }

    [Fact]
    public async Task A_key_given_in_the_settings_signs_and_no_key_file_is_made()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var store = new SqliteBackend().NewStoreArgs();
        await using var server = await TestServer.StartAsync([.. store, "--Tulvo:SigningKey", key.ExportPkcs8PrivateKeyPem()]);
        Assert.Equal(key.ExportSubjectPublicKeyInfoPem(), await server.Client.GetStringAsync(CheckEndpoints.KeyPath));
        Assert.False(File.Exists(Path.ChangeExtension(store[^1], ".signing-key.pem")));
    }

    [Fact]
    public async Task A_key_that_cannot_sign_stops_the_start()
    {
        // One key is private but on the wrong curve, the other is on the right curve but only
        // public, so neither can sign.
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        using var p256 = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        foreach (var pem in new[] { other.ExportPkcs8PrivateKeyPem(), p256.ExportSubjectPublicKeyInfoPem() })
        {
            var refused = await Assert.ThrowsAsync<InvalidOperationException>(() =>
                TestServer.StartAsync([.. new SqliteBackend().NewStoreArgs(), "--Tulvo:SigningKey", pem]));
            Assert.Contains("Tulvo:SigningKey cannot be used", refused.Message);
            // The message names the setting but must not quote its value, which may hold a private
            // key.
            Assert.DoesNotContain("BEGIN", refused.Message);
        }
    }
}
