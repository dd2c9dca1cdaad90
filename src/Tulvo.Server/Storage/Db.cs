using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Tulvo.Server.Storage;

/// <summary>
/// Builds parameterised commands: values always travel as parameters, never inside the SQL text. The statements a
/// connection runs again and again are kept with it, so that a long-lived connection prepares each only once.
/// </summary>
internal static class Db
{
    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Kept = new();

    /// <summary>The connection's command for <paramref name="sql"/> with these values; it stays with the connection, so it is not disposed.</summary>
    public static DbCommand Prepared(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var kept = Kept.GetOrCreateValue(connection);
        if (!kept.TryGetValue(sql, out var command))
        {
            command = Command(connection, transaction, sql, parameters);
            kept[sql] = command;
            return command;
        }
        command.Transaction = transaction;
        for (var i = 0; i < parameters.Length; i++) command.Parameters[i].Value = parameters[i].Value ?? DBNull.Value;
        return command;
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
        return await Prepared(connection, transaction, sql, parameters).ExecuteNonQueryAsync();
    }

    public static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string, object?)[] parameters)
    {
        var value = await Prepared(connection, transaction, sql, parameters).ExecuteScalarAsync();
        return value is DBNull ? null : value;
    }

    public static async Task<List<T>> ListAsync<T>(DbConnection connection, string sql, Func<DbDataReader, T> row, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var reader = await Prepared(connection, null, sql, parameters).ExecuteReaderAsync(cancel);
        var rows = new List<T>();
        while (await reader.ReadAsync(cancel)) rows.Add(row(reader));
        return rows;
    }

    public static int Int(this DbDataReader reader, int column) => Convert.ToInt32(reader.GetValue(column));
}
