using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tulvo.Bench.Server;

// Load benchmark of the game server: uploads, phone queries and an empty endpoint from many concurrent clients,
// on SQLite, on PostgreSQL and on two instances sharing one PostgreSQL; then a server killed (SIGKILL) during
// uploads and started again. Prints one table; see bench/README.md.
var uploads = Option("--uploads", 100_000);
var clients = Option("--clients", 200);
var players = Option("--players", 2_000);
var queries = Option("--queries", uploads);
var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();

var folder = Path.Combine(Path.GetTempPath(), "tulvo-bench-server-" + Guid.NewGuid().ToString("N")[..8]);
Directory.CreateDirectory(folder);
string? postgresFolder = null;
var rows = new List<string>();
var failed = false;
try
{
    if (only is null or "sqlite") await Scenario("SQLite", 1, SqliteStore(out var p1), Sqlite(p1));
    if (only is null or "postgres") await Scenario("PostgreSQL", 1, PostgresStore(out var a), Postgres(a));
    if (only is null or "two") await Scenario("PostgreSQL, two instances", 2, PostgresStore(out var b), Postgres(b));
    if (only is null or "kill") await KillScenario("SQLite", SqliteStore(out var p2), Sqlite(p2));
    if (only is null or "kill") await KillScenario("PostgreSQL", PostgresStore(out var c), Postgres(c));
}
finally
{
    if (postgresFolder is not null) Cluster("stop", postgresFolder);
    Directory.Delete(folder, recursive: true);
}
Console.WriteLine();
Console.WriteLine($"{uploads:N0} uploads, {queries:N0} phone queries and {uploads:N0} empty requests per backend, {clients} concurrent clients, {players:N0} players");
Console.WriteLine("| backend | empty endpoint | uploads (durable) | phone queries | errors | rows lost |");
Console.WriteLine("|---|---|---|---|---|---|");
rows.ForEach(Console.WriteLine);
return failed ? 1 : 0;

async Task Scenario(string name, int instances, string[] store, Func<Task<HashSet<int>>> storedScores)
{
    var servers = Enumerable.Range(0, instances).Select(_ => new ServerProcess(store)).ToList();
    try
    {
        foreach (var server in servers) await server.StartAsync();
        var addresses = servers.Select(s => s.Address).ToList();
        using var http = Load.Client();
        Check(await Load.RunAsync("register", http, addresses, clients, players, Bodies.Registration));
        // Warm-up: every path once per client and then some, so that the figures are of warm code.
        await Load.RunAsync("warm", http, addresses, clients, 5_000, i => Bodies.Empty());
        await Load.RunAsync("warm", http, addresses, clients, 5_000, i => Bodies.PhoneQuery(i % players));

        var empty = Check(await Load.RunAsync("empty", http, addresses, clients, uploads, _ => Bodies.Empty()));
        var uploaded = Check(await Load.RunAsync("uploads", http, addresses, clients, uploads, i => Bodies.LevelReport(i % players, i)));
        var looked = Check(await Load.RunAsync("queries", http, addresses, clients, queries, i => Bodies.PhoneQuery(i % players)));
        var lost = uploaded.Acknowledged.Count - (await storedScores()).Intersect(uploaded.Acknowledged).Count();
        failed |= lost > 0 || empty.Errors + uploaded.Errors + looked.Errors > 0;
        rows.Add($"| {name} | {empty.PerSecond:N0}/s | {uploaded.PerSecond:N0}/s ({uploaded.PerSecond / empty.PerSecond:P0}) | " +
            $"{looked.PerSecond:N0}/s ({looked.PerSecond / empty.PerSecond:P0}) | {empty.Errors + uploaded.Errors + looked.Errors} | {lost} |");
        Console.WriteLine(rows[^1]);
    }
    finally
    {
        servers.ForEach(s => s.Dispose());
    }
}

async Task KillScenario(string name, string[] store, Func<Task<HashSet<int>>> storedScores)
{
    using var server = new ServerProcess(store);
    await server.StartAsync();
    using var http = Load.Client();
    Check(await Load.RunAsync("register", http, [server.Address], clients, players, Bodies.Registration));
    var killed = 0;
    var restart = Task.CompletedTask;
    var result = await Load.RunAsync("uploads", http, [server.Address], clients, uploads / 2, i => Bodies.LevelReport(i % players, i),
        acknowledged =>
        {
            if (acknowledged >= uploads / 8 && Interlocked.Exchange(ref killed, 1) == 0)
            {
                server.Kill();
                restart = server.StartAsync();
            }
            return restart.IsCompleted ? Task.CompletedTask : Task.Delay(20);
        });
    await restart;
    var stored = await storedScores();
    var lost = result.Acknowledged.Count(score => !stored.Contains(score));
    failed |= lost > 0;
    rows.Add($"| {name}, killed (SIGKILL) and restarted during {uploads / 2:N0} uploads | | {result.Acknowledged.Count:N0} acknowledged, " +
        $"{result.Errors:N0} refused while down | | | {lost} |");
    Console.WriteLine(rows[^1]);
}

LoadResult Check(LoadResult result)
{
    if (result.Errors > 0) Console.WriteLine($"{result.Name}: {result.Errors} errors");
    return result;
}

string[] SqliteStore(out string path)
{
    path = Path.Combine(folder, Guid.NewGuid() + ".db");
    return ["--Tulvo:Storage", "sqlite", "--Tulvo:SqlitePath", path];
}

static Func<Task<HashSet<int>>> Sqlite(string path) => async () =>
{
    await using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
    await connection.OpenAsync();
    return await Scores(connection);
};

string[] PostgresStore(out string connectionString)
{
    if (Environment.GetEnvironmentVariable("TULVO_BENCH_POSTGRES") is not { Length: > 0 } admin)
    {
        postgresFolder ??= Path.Combine(Path.GetTempPath(), "tulvo-bench-pg-" + Guid.NewGuid().ToString("N")[..8]);
        admin = Environment.GetEnvironmentVariable("TULVO_BENCH_POSTGRES_STARTED") ?? Cluster("start", postgresFolder);
        Environment.SetEnvironmentVariable("TULVO_BENCH_POSTGRES_STARTED", admin);
    }
    var database = "tulvo_bench_" + Guid.NewGuid().ToString("N")[..12];
    using (var connection = new NpgsqlConnection(admin))
    {
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE DATABASE {database}", connection);
        create.ExecuteNonQuery();
    }
    connectionString = new NpgsqlConnectionStringBuilder(admin) { Database = database, MaxPoolSize = 100 }.ConnectionString;
    return ["--Tulvo:Storage", "postgres", "--Tulvo:PostgresConnectionString", connectionString];
}

Func<Task<HashSet<int>>> Postgres(string connectionString) => async () =>
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    return await Scores(connection);
};

static async Task<HashSet<int>> Scores(System.Data.Common.DbConnection connection)
{
    await using var command = connection.CreateCommand();
    command.CommandText = "SELECT score FROM level_reports";
    await using var reader = await command.ExecuteReaderAsync();
    var scores = new HashSet<int>();
    while (await reader.ReadAsync()) scores.Add(Convert.ToInt32(reader.GetValue(0), CultureInfo.InvariantCulture));
    return scores;
}

static string Cluster(string action, string folder)
{
    var script = Path.Combine(Root(), "scripts", "postgres-test-cluster.sh");
    using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("bash", [script, action, folder]) { RedirectStandardOutput = true })!;
    var output = process.StandardOutput.ReadToEnd().Trim();
    process.WaitForExit();
    if (process.ExitCode != 0) throw new InvalidOperationException($"could not {action} a PostgreSQL cluster");
    return output;
}

static string Root()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tulvo.slnx"))) return dir.FullName;
    throw new InvalidOperationException("run the benchmark from the repository");
}

int Option(string name, int fallback)
{
    var index = Array.IndexOf(args, name);
    return index >= 0 ? int.Parse(args[index + 1], CultureInfo.InvariantCulture) : fallback;
}
