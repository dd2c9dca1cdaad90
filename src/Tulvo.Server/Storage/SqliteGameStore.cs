using System.Collections.Concurrent;
using System.Data.Common;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Tulvo.Server.Storage;

/// <summary>
/// The game store in one SQLite file (write-ahead log, synchronous FULL). All writes go through one writer that
/// puts every write waiting at that moment into one transaction, so that many uploads share one commit; each
/// write's task completes only after that commit. A write that fails is rolled back alone, through its savepoint.
/// Reads run beside the writer on connections of their own, each kept open with its prepared statements.
/// </summary>
public sealed class SqliteGameStore : SqlGameStore
{
    private const int MaxBatch = 512;

    private readonly string connectionString;
    private readonly Channel<IPendingWrite> queue = Channel.CreateBounded<IPendingWrite>(
        new BoundedChannelOptions(20_000) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
    private readonly ConcurrentBag<SqliteConnection> readers = [];

    /// <summary>Reads at once: past about eight, more connections only contend for the file's shared memory and run slower.</summary>
    private readonly SemaphoreSlim readSlots = new(Math.Clamp(Environment.ProcessorCount, 2, 8));
    private SqliteConnection? writer;
    private Task? writing;

    /// <param name="statementSeconds">How long a statement waits for a lock another program holds, below the request's limit.</param>
    public SqliteGameStore(string path, int statementSeconds)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = true, DefaultTimeout = statementSeconds,
        }.ToString();
    }

    public override async Task MigrateAsync(CancellationToken cancel)
    {
        writer = new SqliteConnection(connectionString);
        await writer.OpenAsync(cancel);
        Db.KeepCommandsOf(writer);
        foreach (var pragma in new[] { "PRAGMA journal_mode = WAL", "PRAGMA synchronous = FULL" })
            await Db.ExecuteAsync(writer, null, pragma);
        await using (var transaction = writer.BeginTransaction(deferred: false))
        {
            await Migrator.RunAsync(writer, transaction, "Sqlite", cancel);
            await transaction.CommitAsync(cancel);
        }
        writing = Task.Run(WriteLoop, CancellationToken.None);
    }

    protected override async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write)
    {
        if (writing is null) throw new InvalidOperationException("the store has not been opened");
        var pending = new PendingWrite<T>(write);
        await queue.Writer.WriteAsync(pending);
        return await pending.Done;
    }

    protected override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancel)
    {
        await readSlots.WaitAsync(cancel);
        try
        {
            if (!readers.TryTake(out var connection))
            {
                connection = new SqliteConnection(connectionString);
                await connection.OpenAsync(cancel);
                Db.KeepCommandsOf(connection);
            }
            try
            {
                return await read(connection);
            }
            finally
            {
                readers.Add(connection);
            }
        }
        finally
        {
            readSlots.Release();
        }
    }

    protected override bool IsUniqueViolation(DbException error) =>
        error is SqliteException { SqliteErrorCode: 19 };

    /// <summary>Busy or locked by another process, an I/O error, a full disk, a file it cannot open.</summary>
    public override bool IsOutage(Exception error) => error is SqliteException { SqliteErrorCode: 5 or 6 or 10 or 13 or 14 };

    private async Task WriteLoop()
    {
        var batch = new List<IPendingWrite>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            batch.Clear();
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var next)) batch.Add(next);
            try
            {
                await using var transaction = writer!.BeginTransaction(deferred: false);
                foreach (var pending in batch)
                {
                    await transaction.SaveAsync("write");
                    try
                    {
                        await pending.RunAsync(writer, transaction);
                        await transaction.ReleaseAsync("write");
                    }
                    catch (Exception)
                    {
                        await transaction.RollbackAsync("write");
                    }
                }
                await transaction.CommitAsync();
                foreach (var pending in batch) pending.Committed();
            }
            catch (Exception error)
            {
                foreach (var pending in batch) pending.Failed(error);
            }
        }
    }

    public override async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        if (writing is not null) await writing;
        while (readers.TryTake(out var reader)) await reader.DisposeAsync();
        readSlots.Dispose();
        if (writer is not null)
        {
            SqliteConnection.ClearPool(writer);
            await writer.DisposeAsync();
        }
    }

    private interface IPendingWrite
    {
        Task RunAsync(DbConnection connection, DbTransaction transaction);
        void Committed();
        void Failed(Exception error);
    }

    /// <summary>One queued write: its result or error is handed out only once the batch it ran in is committed.</summary>
    private sealed class PendingWrite<T>(Func<DbConnection, DbTransaction, Task<T>> write) : IPendingWrite
    {
        private readonly TaskCompletionSource<T> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? result;
        private Exception? error;

        public Task<T> Done => done.Task;

        public async Task RunAsync(DbConnection connection, DbTransaction transaction)
        {
            try { result = await write(connection, transaction); }
            catch (Exception e) { error = e; throw; }
        }

        public void Committed()
        {
            if (error is null) done.TrySetResult(result!);
            else done.TrySetException(error);
        }

        public void Failed(Exception e) => done.TrySetException(error ?? e);
    }
}
