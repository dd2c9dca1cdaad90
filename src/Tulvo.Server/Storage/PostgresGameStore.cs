using System.Data.Common;
using Npgsql;

namespace Tulvo.Server.Storage;

/// <summary>
/// The game store on PostgreSQL, for deployments with several server instances on one database: each write is its
/// own transaction, committed before the reply, and the database keeps the instances consistent.
/// </summary>
/// <param name="statementSeconds">How long a connection attempt or a statement (a lock wait included) may take, below the request's limit.</param>
public sealed class PostgresGameStore(string connectionString, int statementSeconds) : SqlGameStore
{
    /// <summary>Held while migrating, so that instances starting together apply each script once.</summary>
    private const long MigrationLock = 0x5475_6c76_6f;

    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(Tuned(connectionString, statementSeconds));

    /// <summary>
    /// Waits bounded by the request's limit unless the connection string asks for less, and, since the server runs the
    /// same few statements all the time, unless told otherwise each pooled connection prepares them.
    /// </summary>
    private static string Tuned(string connectionString, int statementSeconds)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        settings.Timeout = Math.Min(settings.Timeout, statementSeconds);
        if (settings.CommandTimeout is 0 || settings.CommandTimeout > statementSeconds) settings.CommandTimeout = statementSeconds;
        if (settings.MaxAutoPrepare == 0)
        {
            settings.MaxAutoPrepare = 32;
            settings.AutoPrepareMinUsages = 2;
        }
        return settings.ConnectionString;
    }

    public override async Task MigrateAsync(CancellationToken cancel)
    {
        await using var connection = await source.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var command = Db.Command(connection, transaction, "SELECT pg_advisory_xact_lock(@lock)", ("@lock", MigrationLock)))
        {
            // Another instance may be migrating a large database: wait for it as long as it takes.
            command.CommandTimeout = 0;
            await command.ExecuteNonQueryAsync(cancel);
        }
        await Migrator.RunAsync(connection, transaction, "Postgres", cancel);
        await transaction.CommitAsync(cancel);
    }

    protected override async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        var result = await write(connection, transaction);
        await transaction.CommitAsync();
        return result;
    }

    protected override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancel)
    {
        await using var connection = await source.OpenConnectionAsync(cancel);
        return await read(connection);
    }

    protected override bool IsUniqueViolation(DbException error) =>
        error is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    /// <summary>
    /// A lost or refused connection, a timeout, and the server-side classes that mean the same: connection (08),
    /// login (28), resources such as a full disk (53), shutdown or restart (57), system (58), a database dropped or
    /// closed to connections (3D000, 55000).
    /// </summary>
    public override bool IsOutage(Exception error) => error switch
    {
        PostgresException { SqlState: var state } => state is "3D000" or "55000" || state[..2] is "08" or "28" or "53" or "57" or "58",
        NpgsqlException => true,
        _ => false,
    };

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
