using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Tulvo.Platform.Diagnostics;
using Tulvo.Server.Hosting;

namespace Tulvo.Desktop.Server;

/// <summary>
/// The game server this program runs inside itself when no server address is set: on a free loopback port, on a
/// SQLite file in the data folder, so that sign-in, registration, the leaderboard and restoring work on a fresh
/// machine with no set-up. It starts on the thread pool; its warnings and errors go to the game's log.
/// </summary>
public sealed class EmbeddedGameServer : IAsyncDisposable
{
    public const string DatabaseFile = "game-server.db";

    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private readonly Task<RunningServer> starting;

    private EmbeddedGameServer(Task<RunningServer> starting) => this.starting = starting;

    /// <summary>The server's base address, once it listens.</summary>
    public Task<Uri> Address => starting.ContinueWith(t => t.GetAwaiter().GetResult().Addresses[0], TaskScheduler.Default);

    public static EmbeddedGameServer Start(string dataFolder) => new(Task.Run(() => StartOn(Path.Combine(dataFolder, DatabaseFile))));

    // A damaged file would keep the server down on every start, and the game offline with it: it is
    // renamed aside, kept whole for whoever looks after the machine, and the server begins a new one.
    // A full or read-only disk is no damage; that failure stands.
    private static async Task<RunningServer> StartOn(string database)
    {
        try
        {
            return await StartServer(database);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            var aside = $"{database}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(database, aside);
            foreach (var companion in new[] { "-wal", "-shm" })
                if (File.Exists(database + companion)) File.Move(database + companion, aside + companion);
            GameLog.Write($"Embedded game server: {database} cannot be read ({e.Message}); it is set aside as {aside} and a new one begun");
            return await StartServer(database);
        }
    }

    private static Task<RunningServer> StartServer(string database) => GameServer.StartEmbeddedAsync(database, logging =>
    {
        logging.ClearProviders();
        logging.AddProvider(new GameLogProvider());
    });

    public async ValueTask DisposeAsync()
    {
        try
        {
            await (await starting).DisposeAsync();
        }
        catch (Exception e)
        {
            GameLog.Write($"Embedded game server: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Warnings and errors of the server, one line each in the game's log.</summary>
    private sealed class GameLogProvider : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel)) GameLog.Write($"Embedded game server: {formatter(state, exception)}");
        }

        public void Dispose() { }
    }
}
