using System.Diagnostics;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Tulvo.Server.Hosting;
using Tulvo.Server.Tests.Harness;

namespace Tulvo.Server.Tests;

/// <summary>A setting the server cannot run with stops its start with one line naming that setting.</summary>
public sealed class ServerSettingsTests
{
    /// <summary>The bad settings, each with the words its message must hold.</summary>
    public static TheoryData<string[], string> BadSettings => new()
    {
        { ["--Tulvo:RequestTimeoutSeconds", "0"], "Tulvo:RequestTimeoutSeconds must be from 1 to 86400 (it is 0)" },
        { ["--Tulvo:RequestTimeoutSeconds", "-1"], "Tulvo:RequestTimeoutSeconds must be from 1 to 86400 (it is -1)" },
        { ["--Tulvo:RequestTimeoutSeconds", "soon"], "Tulvo:RequestTimeoutSeconds" },
        { ["--Tulvo:MaxBodyBytes", "-5"], "Tulvo:MaxBodyBytes must be from 1024" },
        { ["--Tulvo:MaxBodyBytes", "0"], "Tulvo:MaxBodyBytes" },
        { ["--Tulvo:LookupsPerMinute", "0"], "Tulvo:LookupsPerMinute must be 1 or more" },
        { ["--Tulvo:TrustedProxies:0", "127.0.0.1", "--Tulvo:TrustedProxies:1", "balancer.example"], "Tulvo:TrustedProxies:1 must be an IP address or a network such as 10.0.0.0/24 (it is \"balancer.example\")" },
        { ["--Tulvo:TrustedProxies:0", "10.0.0.0/33"], "Tulvo:TrustedProxies:0 must be an IP address or a network" },
        { ["--Tulvo:Storage", "mysql"], "Tulvo:Storage must be sqlite or postgres" },
        { ["--Tulvo:PublicAddress", "tulvo.example.org"], "Tulvo:PublicAddress must be an http:// or https:// address" },
        { ["--Tulvo:PublicAddress", "https://tulvo.example.org/check?x=1"], "Tulvo:PublicAddress must be an http:// or https:// address" },
        { ["--Tulvo:SigningKey", "Password=hunter2"], "the certificate signing key in Tulvo:SigningKey cannot be used" },
        { ["--Tulvo:SqlitePath", " "], "Tulvo:SqlitePath is empty" },
        { ["--Tulvo:Storage", "postgres"], "Tulvo:PostgresConnectionString is not set" },
        { ["--Tulvo:Storage", "postgres", "--Tulvo:PostgresConnectionString", "Password=hunter2;Colour=blue"], "Tulvo:PostgresConnectionString cannot be read" },
        { ["--urls", "notaurl"], "--urls: \"notaurl\" is not an address" },
        { ["--urls", "http://127.0.0.1:5080;http://127.0.0.1:99999"], "--urls: \"http://127.0.0.1:99999\" is not an address" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task A_bad_setting_fails_the_start_with_a_message_naming_it(string[] settings, string message)
    {
        var store = new SqliteBackend().NewStoreArgs();
        var refused = await Assert.ThrowsAnyAsync<Exception>(() => TestServer.StartAsync([.. store, .. settings]));
        Assert.True(refused is OptionsValidationException or InvalidOperationException, refused.ToString());
        Assert.Contains(message, refused.Message);
        Assert.DoesNotContain("hunter2", refused.Message);
        // Refused before the store was opened: nothing was made.
        Assert.False(File.Exists(store[^1]));
    }

    [Theory]
    [MemberData(nameof(BadSettings))]
    public async Task The_server_program_exits_with_2_and_one_line_for_a_bad_setting(string[] settings, string message) =>
        await AssertRefusedStart([.. new SqliteBackend().NewStoreArgs(), .. settings], message);

    /// <summary>Stores the server cannot open, each made by its case, with the words the message must hold.</summary>
    [Theory]
    [InlineData("a text file", "SQLite Error 26")]
    [InlineData("a damaged database", "SQLite Error 11")]
    [InlineData("a folder", "SQLite Error 14")]
    [InlineData("no PostgreSQL listening", "Failed to connect to 127.0.0.1:1")]
    [InlineData("a missing database", "3D000")]
    public async Task The_server_program_exits_with_2_and_one_line_when_its_store_cannot_be_opened(string store, string message) =>
        await AssertRefusedStart(StoreArgs(store), message);

    /// <summary>Certificates the server cannot read: the line names the setting and its file, never the password.</summary>
    [Theory]
    [InlineData("no file")]
    [InlineData("a text file")]
    [InlineData("a folder")]
    [InlineData("a wrong password")]
    public async Task The_server_program_exits_with_2_and_one_line_naming_a_certificate_it_cannot_read(string certificate)
    {
        var path = Path.Combine(Path.GetTempPath(), "tulvo-server-tests", Guid.NewGuid() + ".pfx");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (certificate)
        {
            case "a text file":
                File.WriteAllText(path, "not a certificate\n");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a wrong password":
                using (var key = RSA.Create(2048))
                {
                    var request = new CertificateRequest("CN=127.0.0.1", key,
                        HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
                    using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
                    File.WriteAllBytes(path, made.Export(X509ContentType.Pfx, "the-right-one"));
                }
                break;
        }
        await AssertRefusedStart([.. new SqliteBackend().NewStoreArgs(), "--urls", "https://127.0.0.1:0",
            "--Tulvo:CertificatePath", path, "--Tulvo:CertificatePassword", "hunter2"], $"Tulvo:CertificatePath \"{path}\" cannot be read");
    }

    private static string[] StoreArgs(string store)
    {
        var path = Path.Combine(Path.GetTempPath(), "tulvo-server-tests", Guid.NewGuid() + ".db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (store)
        {
            case "a text file":
                File.WriteAllText(path, "the players' list, typed out by hand\n");
                break;
            case "a damaged database":
                using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=false"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE players (id INTEGER PRIMARY KEY, phone TEXT)";
                    command.ExecuteNonQuery();
                }
                // The schema page, past the file's header, overwritten.
                using (var file = File.OpenWrite(path))
                {
                    file.Position = 100;
                    file.Write(Enumerable.Repeat((byte)0xA5, 3996).ToArray());
                }
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "no PostgreSQL listening":
                return PostgresBackend.DatabaseArgs("Host=127.0.0.1;Port=1;Database=tulvo;Username=tulvo;Password=hunter2;Timeout=3");
            case "a missing database":
                var missing = new Npgsql.NpgsqlConnectionStringBuilder(PostgresCluster.NewDatabase()) { Database = "tulvo_never_made" };
                return PostgresBackend.DatabaseArgs(missing.ConnectionString);
        }
        return SqliteBackend.FileArgs(path);
    }

    private static async Task AssertRefusedStart(string[] args, string message)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tulvo.Server.dll"), "--urls", "http://127.0.0.1:0", .. args])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            Assert.Fail("the server started on a bad setting");
        }

        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(process.ExitCode == 2, $"exit {process.ExitCode}: {string.Join("\n", lines)}");
        var line = Assert.Single(lines);
        Assert.StartsWith("The game server did not start: ", line);
        Assert.Contains(message, line);
        Assert.DoesNotContain("hunter2", line);
    }

    [Fact]
    public async Task The_embedded_start_checks_its_file_like_any_other_setting()
    {
        var refused = await Assert.ThrowsAsync<OptionsValidationException>(() =>
            GameServer.StartEmbeddedAsync("", logging => logging.ClearProviders()));
        Assert.Contains("Tulvo:SqlitePath is empty", refused.Message);
    }
}
