using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Tulvo.Server.Storage;

/// <summary>
/// Builds parameterised commands: values always travel as parameters, never inside the SQL text. A connection that
/// lives long (SQLite's, opened once and reused) keeps the statements it runs again and again, so that each is prepared
/// only once; one that is opened per request (PostgreSQL's wrapper, new on every open while the pool keeps the
/// connection underneath, whose driver prepares the statements itself) gets a command of its own each time.
/// </summary>
internal static class Db
{
    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Kept = new();

    /// <summary>Marks a connection as one that lives long: its commands are kept with it from now on.</summary>
    public static void KeepCommandsOf(DbConnection connection) => Kept.GetOrCreateValue(connection);

    /// <summary>
    /// The command for <paramref name="sql"/> with these values: the connection's own when it keeps its commands,
    /// otherwise a new one that disposing the result disposes.
    /// </summary>
    public static PreparedCommand Prepared(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        if (!Kept.TryGetValue(connection, out var kept)) return new PreparedCommand(Command(connection, transaction, sql, parameters), Owned: true);
        if (!kept.TryGetValue(sql, out var command))
        {
            command = Command(connection, transaction, sql, parameters);
            kept[sql] = command;
            return new PreparedCommand(command, Owned: false);
        }
        command.Transaction = transaction;
        for (var i = 0; i < parameters.Length; i++) command.Parameters[i].Value = parameters[i].Value ?? DBNull.Value;
        return new PreparedCommand(command, Owned: false);
    }

    /// <summary>A command of its own, to be disposed by the caller.</summary>
    public static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string, object?)[] parameters)
    {
        await using var prepared = Prepared(connection, transaction, sql, parameters);
        return await prepared.Command.ExecuteNonQueryAsync();
    }

    public static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string, object?)[] parameters)
    {
        await using var prepared = Prepared(connection, transaction, sql, parameters);
        var value = await prepared.Command.ExecuteScalarAsync();
        return value is DBNull ? null : value;
    }

    public static async Task<List<T>> ListAsync<T>(DbConnection connection, string sql, Func<DbDataReader, T> row, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var prepared = Prepared(connection, null, sql, parameters);
        await using var reader = await prepared.Command.ExecuteReaderAsync(cancel);
        var rows = new List<T>();
        while (await reader.ReadAsync(cancel)) rows.Add(row(reader));
        return rows;
    }

    public static int Int(this DbDataReader reader, int column) => Convert.ToInt32(reader.GetValue(column));
}

/// <summary>A command from <see cref="Db.Prepared"/>: disposing it disposes the command only when it is not kept with its connection.</summary>
internal readonly record struct PreparedCommand(DbCommand Command, bool Owned) : IAsyncDisposable
{
    public ValueTask DisposeAsync() => Owned ? Command.DisposeAsync() : ValueTask.CompletedTask;
}
