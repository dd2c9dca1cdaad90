/*
 * Exercises the revoke command in two ways: in process through RevokeCommand.RunAsync, where exit
 * code and texts are captured, and as a separate dotnet process. A server on the same store first
 * issues the certificate; the command then works on that store directly, and CheckAsync or Sql
 * shows what changed. Exit codes are part of the contract: 0 when the certificate is or already
 * was revoked, 1 when no certificate has the code, 2 for unusable input.
 */
using System.Diagnostics;
using Tulvo.Server.Certificates;
using Tulvo.Server.Tests.Harness;
using static Tulvo.Server.Tests.GameBodies;

namespace Tulvo.Server.Tests.Certificates;

/// <summary>Revoking a certificate from the command line, as an administrator does.</summary>
public abstract partial class CertificateContract
{
    /// <summary>
    /// The store's own arguments follow the command's, so that it opens the database the test
    /// server uses. Writers stand in for the console, which keeps the two outputs apart.
    /// </summary>
    private static async Task<(int Code, string Output, string Errors)> Revoke(string[] store, params string[] command)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = await RevokeCommand.RunAsync([RevokeCommand.Name, .. command, .. store], output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public async Task A_revoked_certificate_stays_revoked_with_its_first_date_through_a_second_revoke_and_a_new_completion()
    {
        var store = Backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync(store);
        var code = (await CompleteTheGame(server)).Field("certificate_code");

        // Given in small letters, yet the message below prints the code in its standard form.
        var revoked = await Revoke(store, code.ToLowerInvariant(), "--reason", "issued in error");
        Assert.Equal(0, revoked.Code);
        var today = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd");
        Assert.Equal($"Revoked {code}; its check now says revoked on {today}.", revoked.Output.Trim());
        var check = (await CheckAsync(server, "/check/" + code)).Json;
        Assert.Equal(("revoked", today), (check.GetProperty("status").GetString(), check.GetProperty("revoked_on").GetString()));

        // Its first date and reason are kept.
        await Sql(store, "UPDATE certificates SET revoked_at = '2025-04-01T08:00:00.0000000+00:00'");
        var again = await Revoke(store, code, "--reason", "another reason");
        // Repeating a revoke counts as success, so the exit code is 0 although nothing was
        // changed.
        Assert.Equal((0, $"{code} was revoked already on 2025-04-01; it stays as it was."), (again.Code, again.Output.Trim()));
        // The player completing the game again gets the same, revoked, certificate: no new one.
        Assert.Equal(code, (await server.PostAsync("gamedata", GroupCompletion(Asha, 5, "2025-06-01 10:00:00"))).Field("certificate_code"));
        check = (await CheckAsync(server, "/check/" + code)).Json;
        Assert.Equal(("revoked", "2025-04-01"), (check.GetProperty("status").GetString(), check.GetProperty("revoked_on").GetString()));
        Assert.Equal("issued in error", await Sql(store, "SELECT revoke_reason FROM certificates"));
    }

    [Fact]
    public async Task Revoking_refuses_an_unknown_or_mistyped_code_and_a_missing_reason_and_changes_nothing()
    {
        var store = Backend.NewStoreArgs();
        await using var server = await TestServer.StartAsync(store);
        var code = (await CompleteTheGame(server)).Field("certificate_code");
        // The id is needed for a neighbour: id ^ 1 flips the lowest bit, and Format gives it a
        // correct check character, so that code is well formed but belongs to no certificate.
        CertificateCode.Read(code, out var id);
        var mistyped = code[..^1] + (code[^1] == '0' ? '1' : '0');

        // Each row is the command line, its exit code and part of its error. A blank reason counts
        // as missing, and one character over MaxLength is refused, not cut short.
        foreach (var (command, exit, message) in new (string[], int, string)[]
                 {
                     ([CertificateCode.Format(id ^ 1), "--reason", "x"], 1, "No certificate has the code"),
                     ([mistyped, "--reason", "x"], 2, "is mistyped"),
                     (["nonsense", "--reason", "x"], 2, "is not a certificate code"),
                     ([code], 2, "Usage:"),
                     ([code, "--reason", "  "], 2, "Usage:"),
                     ([code, "--reason", new string('x', RevokeReason.MaxLength + 1)], 2, "Usage:"),
                 })
        {
            var refused = await Revoke(store, command);
            Assert.Equal(exit, refused.Code);
            Assert.Contains(message, refused.Errors);
        }
        // Checked after all the refusals, so a revocation slipping through in any of them would
        // show.
        Assert.Equal("valid", (await CheckAsync(server, "/check/" + code)).Json.GetProperty("status").GetString());
    }

    [Fact]
    public async Task The_server_program_revokes_from_its_command_line()
    {
        var store = Backend.NewStoreArgs();
        string code;
        await using (var server = await TestServer.StartAsync(store))
            code = (await CompleteTheGame(server)).Field("certificate_code");
        // Arguments are passed as a list, so the reason with its spaces arrives as one argument
        // without quoting. The server above has been stopped by now, so the command works without
        // it.
        using var process = Process.Start(new ProcessStartInfo("dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Tulvo.Server.dll"), "revoke", code, "--reason", "issued in error", .. store])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        })!;
        // Both streams are read from the start, since a child that fills a pipe nobody reads would
        // block and never exit. The error text itself is not used.
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        // A child that hangs fails the test after 60 seconds with a cancellation instead of
        // stalling the run.
        await process.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token);
        Assert.Equal(0, process.ExitCode);
        Assert.StartsWith($"Revoked {code}", await output);
    }
}
