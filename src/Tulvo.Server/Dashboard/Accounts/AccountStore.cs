using System.Globalization;
using Microsoft.AspNetCore.Identity;
using Tulvo.Server.Dashboard.Storage;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Dashboard.Accounts;

/// <summary>What a sign-in came to. A locked account is told apart from a wrong password only on the server's side.</summary>
public enum SignInResult { SignedIn, Refused, Locked }

/// <summary>
/// Dashboard accounts in the game store: made with a password hashed by ASP.NET Core Identity's hasher, checked at
/// sign-in, and locked for <see cref="LockMinutes"/> after <see cref="MaxFailures"/> failures in a row.
/// </summary>
public sealed class AccountStore(SqlGameStore store, TimeProvider clock)
{
    public const int MaxFailures = 5;
    public const int LockMinutes = 15;

    private static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Makes the account, or returns false when the name is taken.</summary>
    public Task<bool> AddAsync(string name, bool admin, IReadOnlyList<Place> districts, string password) => store.DashboardWriteAsync(async (c, t) =>
    {
        var added = await Db.ExecuteAsync(c, t,
            "INSERT INTO trainers (name, role, password_hash, created_at) VALUES (@name, @role, @hash, @at) ON CONFLICT (name) DO NOTHING",
            ("@name", name), ("@role", admin ? TrainerAccount.AdminRole : TrainerAccount.TrainerRole),
            ("@hash", Hasher.HashPassword(name, password)), ("@at", ChoiceTables.Stamp(clock.GetUtcNow())));
        if (added == 0) return false;
        foreach (var place in districts.Distinct())
            await Db.ExecuteAsync(c, t, "INSERT INTO trainer_districts (name, state, district) VALUES (@name, @state, @district)",
                ("@name", name), ("@state", place.State), ("@district", place.District));
        return true;
    }, CancellationToken.None);

    /// <summary>Checks a password; the hash is checked outside any write, so that a sign-in never holds up the uploads.</summary>
    public async Task<SignInResult> SignInAsync(string name, string password, CancellationToken cancel)
    {
        var row = await store.DashboardReadAsync(async c =>
        {
            await using var command = Db.Prepared(c, null, "SELECT password_hash, locked_until FROM trainers WHERE name = @name", ("@name", name));
            await using var reader = await command.Command.ExecuteReaderAsync(cancel);
            return await reader.ReadAsync(cancel) ? (reader.GetString(0), reader.GetString(1)) : ((string, string)?)null;
        }, cancel);
        if (row is not { } found)
        {
            // Hashing anyway keeps an unknown name as slow to refuse as a wrong password.
            Hasher.VerifyHashedPassword(name, UnknownHash, password);
            return SignInResult.Refused;
        }
        var (hash, lockedUntil) = found;
        var now = clock.GetUtcNow();
        if (string.CompareOrdinal(lockedUntil, ChoiceTables.Stamp(now)) > 0) return SignInResult.Locked;
        var verdict = Hasher.VerifyHashedPassword(name, hash, password);
        if (verdict == PasswordVerificationResult.Failed)
        {
            var locked = await store.DashboardWriteAsync(async (c, t) =>
            {
                await Db.ExecuteAsync(c, t,
                    "UPDATE trainers SET locked_until = CASE WHEN failed_sign_ins + 1 >= @max THEN @until ELSE locked_until END, " +
                    "failed_sign_ins = CASE WHEN failed_sign_ins + 1 >= @max THEN 0 ELSE failed_sign_ins + 1 END WHERE name = @name",
                    ("@max", MaxFailures), ("@until", ChoiceTables.Stamp(now.AddMinutes(LockMinutes))), ("@name", name));
                return (string?)await Db.ScalarAsync(c, t, "SELECT locked_until FROM trainers WHERE name = @name", ("@name", name));
            }, cancel);
            return string.CompareOrdinal(locked, ChoiceTables.Stamp(now)) > 0 ? SignInResult.Locked : SignInResult.Refused;
        }
        var newHash = verdict == PasswordVerificationResult.SuccessRehashNeeded ? Hasher.HashPassword(name, password) : hash;
        await store.DashboardWriteAsync((c, t) => Db.ExecuteAsync(c, t,
            "UPDATE trainers SET failed_sign_ins = 0, locked_until = '', password_hash = @hash WHERE name = @name", ("@hash", newHash), ("@name", name)), cancel);
        return SignInResult.SignedIn;
    }

    public Task<TrainerAccount?> FindAsync(string name, CancellationToken cancel) => store.DashboardReadAsync(async c =>
    {
        var role = await Db.ScalarAsync(c, null, "SELECT role FROM trainers WHERE name = @name", ("@name", name));
        if (role is null) return null;
        var districts = await Db.ListAsync(c, "SELECT state, district FROM trainer_districts WHERE name = @name ORDER BY state, district",
            r => new Place(r.GetString(0), r.GetString(1)), cancel, ("@name", name));
        return (TrainerAccount?)new TrainerAccount(name, (string)role == TrainerAccount.AdminRole, districts);
    }, cancel);

    private static readonly string UnknownHash = Hasher.HashPassword("", Convert.ToString(Random.Shared.NextInt64(), CultureInfo.InvariantCulture));
}
