/*
 * Carries the revoke command from its arguments to an exit code. RunAsync checks the command line,
 * then the code, then the settings, and returns 2 at the first fault, before a store is opened.
 * RevokeAsync then opens the store, looks the certificate up and revokes it. RunAsync skips the
 * first argument unread, so IsCommand has to have matched it first.
 */
using Tulvo.Server.Hosting;

namespace Tulvo.Server.Certificates;

/// <summary>
/// "revoke CODE --reason TEXT", followed by the server's usual settings (--Tulvo:Storage postgres …): withdraws a
/// certificate, so that its check says "revoked on" the day. A revoked certificate stays revoked; revoking it again
/// keeps its first date and reason. Exit codes: 0 revoked (now or before), 1 no certificate has the code, 2 a bad
/// command line, code or setting.
/// </summary>
public static class RevokeCommand
{
    public const string Name = "revoke";

    public static bool IsCommand(string[] args) => args.Length > 0 && args[0] == Name;

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors)
    {
        var rest = args.Skip(1).ToList();
        var at = rest.IndexOf("--reason");
        // For "revoke CODE --reason TEXT", rest is CODE, --reason, TEXT and at is 1. An absent
        // option gives -1, which at < 1 catches. The reason is a single argument, so one with
        // spaces must be quoted in the shell.
        if (rest.Count < 3 || rest[0].StartsWith("--", StringComparison.Ordinal) || at < 1 || at + 1 >= rest.Count ||
            RevokeReason.Read(rest[at + 1]) is not { } reason)
        {
            await errors.WriteLineAsync($"Usage: Tulvo.Server {Name} CODE --reason TEXT [settings]; the reason is 1 to {RevokeReason.MaxLength} characters.");
            return 2;
        }
        var typed = rest[0];
        // The option and its value go first: removing the code at index 0 before them would shift
        // at by one. Only settings are left for CommandSettings.
        rest.RemoveRange(at, 2);
        rest.RemoveAt(0);
        // A code that reads well matches neither case and goes on with id set.
        switch (CertificateCode.Read(typed, out var id))
        {
            case CodeReading.NotACode:
                await errors.WriteLineAsync($"\"{typed}\" is not a certificate code (XXXX-XXXX-XXXX-XX).");
                return 2;
            case CodeReading.Mistyped:
                await errors.WriteLineAsync($"{typed} is mistyped: its check character does not match. Nothing was changed.");
                return 2;
        }

        var settings = CommandSettings.Read(rest);
        if (new ServerSettingsCheck().Validate(null, settings) is { Failed: true } check)
        {
            await errors.WriteLineAsync(check.FailureMessage);
            return 2;
        }
        // Only failures that StartFailure expects become a message and exit code 2; others leave
        // the method as exceptions.
        try
        {
            return await RevokeAsync(settings, id, reason, output, errors);
        }
        catch (Exception e) when (StartFailure.IsExpected(e))
        {
            await errors.WriteLineAsync($"The store could not be opened: {StartFailure.Describe(e)}");
            return 2;
        }
    }

    private static async Task<int> RevokeAsync(ServerSettings settings, ulong id, string reason, TextWriter output, TextWriter errors)
    {
        await using var store = GameServer.OpenStore(settings);
        await store.MigrateAsync(CancellationToken.None);
        var code = CertificateCode.Format(id);
        // Read before the update, because afterwards a certificate revoked just now and one
        // revoked earlier both carry a date. This copy decides which message is printed.
        var before = await store.FindCertificateAsync(id, CancellationToken.None);
        if (before is null)
        {
            await errors.WriteLineAsync($"No certificate has the code {code}; nothing was changed.");
            return 1;
        }
        var revoked = await store.RevokeCertificateAsync(id, reason, CancellationToken.None);
        // The day comes from the stored row, so a repeated revocation reports the first date.
        var day = CheckPage.Day(revoked!.RevokedAt);
        await output.WriteLineAsync(before.Revoked
            ? $"{code} was revoked already on {day}; it stays as it was."
            : $"Revoked {code}; its check now says revoked on {day}.");
        return 0;
    }
}
