/*
 * Makes a trainer or administrator account from the command line. RunAsync checks the name, the
 * districts, the password and the settings in that order, and opens the store only when they have
 * passed. ParseDistricts turns the --districts text into places and accepts only pairs found in
 * the registration lists. Arguments are taken out of the list as they are understood, so that what
 * remains can be read as settings.
 */
using System.Security.Cryptography;
using Microsoft.Extensions.Options;
using Tulvo.Server.Hosting;
using Tulvo.Server.Places;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Dashboard.Accounts;

/// <summary>
/// The command lines that make dashboard accounts: "add-trainer NAME --districts "State/District;…"" and
/// "add-admin NAME", followed by the server's usual settings (--Tulvo:Storage postgres …). The password is read from
/// standard input; when the input is empty one is made and printed, the only time it is ever shown.
/// </summary>
public static class AccountCommand
{
    public const string AddTrainer = "add-trainer", AddAdmin = "add-admin";
    public const int MinPasswordLength = 12;
    private const int GeneratedLength = 20;
    /// <summary>
    /// Leaves out l, I, O, 0 and 1, which are easily confused when a password is copied by hand.
    /// Twenty picks from these 57 characters give about 116 bits.
    /// </summary>
    private const string PasswordAlphabet = "abcdefghijkmnopqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>
    /// The "or" belongs to the pattern, so the length test guards both names.
    /// </summary>
    public static bool IsCommand(string[] args) => args.Length > 0 && args[0] is AddTrainer or AddAdmin;

    /// <summary>
    /// Returns 0 when the account was added, 1 for a bad name, district list or password or a name
    /// already taken, and 2 for settings that fail their check. It reads args[0] without a length
    /// test, so IsCommand must have matched first.
    /// </summary>
    public static async Task<int> RunAsync(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        var admin = args[0] == AddAdmin;
        if (args.Length < 2 || !AccountName.IsValid(args[1]))
        {
            await errors.WriteLineAsync($"Usage: Tulvo.Server {AddTrainer} NAME --districts \"State/District;…\" | {AddAdmin} NAME; " +
                $"a name is 1 to {AccountName.MaxLength} letters, digits, '.', '-' or '_'.");
            return 1;
        }
        var name = args[1];
        var rest = args[2..].ToList();
        var districts = new List<Place>();
        var at = rest.IndexOf("--districts");
        if (at >= 0)
        {
            // An administrator is refused here whether or not a value follows the option, and the
            // message tests admin first for that reason.
            if (at + 1 >= rest.Count || admin)
            {
                await errors.WriteLineAsync(admin ? "An administrator sees every district; give no --districts." : "--districts needs a value.");
                return 1;
            }
            var (parsed, fault) = ParseDistricts(rest[at + 1], PlaceList.Load());
            if (fault is not null)
            {
                await errors.WriteLineAsync(fault);
                return 1;
            }
            districts = parsed;
            rest.RemoveRange(at, 2);
        }
        else if (!admin)
        {
            await errors.WriteLineAsync("A trainer needs --districts \"State/District;…\".");
            return 1;
        }

        // Reads until the input ends, not just one line. Only line breaks at the end are cut, so
        // that a piped "words here\n" loses its newline while spaces stay part of the password and
        // count towards its length.
        var password = (await input.ReadToEndAsync()).TrimEnd('\r', '\n');
        var generated = password.Length == 0;
        if (generated) password = RandomNumberGenerator.GetString(PasswordAlphabet, GeneratedLength);
        else if (password.Length < MinPasswordLength)
        {
            await errors.WriteLineAsync($"The password must be at least {MinPasswordLength} characters.");
            return 1;
        }

        var settings = CommandSettings.Read(rest);
        if (new ServerSettingsCheck().Validate(null, settings) is { Failed: true } check)
        {
            await errors.WriteLineAsync(check.FailureMessage);
            return 2;
        }
        await using var store = GameServer.OpenStore(settings);
        await store.MigrateAsync(CancellationToken.None);
        // A false answer is reported as a name already taken. The generated password is printed
        // only after this step, so none is shown for an account that was not made.
        if (!await new AccountStore((SqlGameStore)store, TimeProvider.System).AddAsync(name, admin, districts, password))
        {
            await errors.WriteLineAsync($"There is an account named {name} already; nothing was changed.");
            return 1;
        }
        await output.WriteLineAsync(admin ? $"Added administrator {name}." : $"Added trainer {name} for {string.Join("; ", districts)}.");
        if (generated) await output.WriteLineAsync($"Password (shown only now): {password}");
        return 0;
    }

    /// <summary>"State/District;…", each a district of the registration form's lists.</summary>
    public static (List<Place> Districts, string? Fault) ParseDistricts(string text, PlaceList places)
    {
        // DistrictsOf numbers the states from 1 while SelectMany counts from 0, hence i + 1. A
        // state without a district list adds nothing to the set.
        var known = places.States.SelectMany((state, i) => (places.DistrictsOf(i + 1) ?? []).Select(d => new Place(state.Name, d.Name))).ToHashSet();
        var districts = new List<Place>();
        // Empty parts are skipped, so a trailing ';' does no harm. The first part that is not in
        // the lists rejects the whole text, and no shortened list is returned.
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var slash = part.IndexOf('/');
            // Splits at the first slash and trims both sides, so "State / District" reads like
            // "State/District". A part with no slash, or with nothing before it, gives null and is
            // refused.
            var place = slash > 0 ? new Place(part[..slash].Trim(), part[(slash + 1)..].Trim()) : null;
            if (place is null || !known.Contains(place))
                return ([], $"\"{part}\" is not a State/District of the registration lists.");
            districts.Add(place);
        }
        // A text such as ";" passes the loop without a single part, and is turned down here so
        // that no trainer is added without a district.
        return districts.Count == 0 ? ([], "--districts names no district.") : (districts, null);
    }
}
