using System.Data.Common;
using System.Globalization;
using System.Reflection;

namespace Tulvo.Server.Storage;

/// <summary>
/// Applies the numbered SQL scripts built into the server (Storage/Migrations/‹dialect›/NNN_name.sql, and Common/ for
/// scripts both dialects read alike) that a database has not had yet, in order, in one transaction, and records each in
/// schema_migrations.
/// </summary>
internal static class Migrator
{
    public static async Task RunAsync(DbConnection connection, DbTransaction transaction, string dialect, CancellationToken cancel)
    {
        await Db.ExecuteAsync(connection, transaction,
            "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, applied_at TEXT NOT NULL)");
        var applied = new HashSet<int>();
        await using (var command = Db.Command(connection, transaction, "SELECT version FROM schema_migrations"))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
            while (await reader.ReadAsync(cancel)) applied.Add(reader.Int(0));

        foreach (var (version, script) in Scripts(dialect))
        {
            if (applied.Contains(version)) continue;
            await using (var command = Db.Command(connection, transaction, script))
            {
                // A script rewrites whole tables: it is not bounded like a request's statement.
                command.CommandTimeout = 0;
                await command.ExecuteNonQueryAsync(cancel);
            }
            await Db.ExecuteAsync(connection, transaction, "INSERT INTO schema_migrations (version, applied_at) VALUES (@version, @at)",
                ("@version", version), ("@at", DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture)));
        }
    }

    private static IEnumerable<(int Version, string Script)> Scripts(string dialect)
    {
        var assembly = Assembly.GetExecutingAssembly();
        string[] folders = ["Tulvo.Server.Migrations." + dialect, "Tulvo.Server.Migrations.Common"];
        return assembly.GetManifestResourceNames()
            .Where(name => folders.Any(folder => name.StartsWith(folder, StringComparison.Ordinal)) && name.EndsWith(".sql", StringComparison.Ordinal))
            .Select(name =>
            {
                var file = name[(name.LastIndexOfAny(['/', '\\']) + 1)..];
                using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
                return (int.Parse(file[..file.IndexOf('_')], CultureInfo.InvariantCulture), reader.ReadToEnd());
            })
            .OrderBy(script => script.Item1);
    }
}
