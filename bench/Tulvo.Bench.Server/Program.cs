using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;
using Tulvo.Bench.Server;

// Load benchmark of the game server, driven by wrk: per backend the empty endpoint, uploads, phone queries and the
// leaderboard, each kind between two runs of the empty endpoint so that its ratio compares like with like; server CPU
// per request beside each figure; one instance against two on one PostgreSQL, each on cores of its own; then a server
// killed (SIGKILL) during uploads and started again. Prints one table; see bench/README.md. Needs wrk (run.sh
// installs it).
var seconds = Option("--seconds", 10);
var connections = Option("--connections", 200);
var players = Option("--players", 2_000);
var uploads = Option("--uploads", 50_000);
var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
var cores = Cores.For(Environment.ProcessorCount);

var folder = Path.Combine(Path.GetTempPath(), "tulvo-bench-server-" + Guid.NewGuid().ToString("N")[..8]);
Directory.CreateDirectory(folder);
string? postgresFolder = null;
var rows = new List<string>();
var failed = false;
var nextScore = 1L;
try
{
    if (only is null or "sqlite") await Scenario("SQLite", SqliteStore(out var p1), Sqlite(p1));
    if (only is null or "postgres") await Scenario("PostgreSQL", PostgresStore(out var a), Postgres(a));
    if (only is null or "scale")
    {
        var store = PostgresStore(out var b);
        var one = await Scenario("PostgreSQL, one instance", store, Postgres(b), instances: 1);
        var two = await Scenario("PostgreSQL, two instances", store, Postgres(b), instances: 2);
        rows.Add($"| two instances ÷ one | | uploads {two["uploads"] / one["uploads"]:N2} ×, phone queries {two["phone queries"] / one["phone queries"]:N2} ×, " +
            $"leaderboard {two["leaderboard"] / one["leaderboard"]:N2} ×, empty endpoint {two["empty endpoint"] / one["empty endpoint"]:N2} × | | | | |");
        Console.WriteLine(rows[^1]);
    }
    if (only is null or "kill") await KillScenario("SQLite", SqliteStore(out var p2), Sqlite(p2));
    if (only is null or "kill") await KillScenario("PostgreSQL", PostgresStore(out var c), Postgres(c));
}
finally
{
    if (postgresFolder is not null) Cluster("stop", postgresFolder);
    Directory.Delete(folder, recursive: true);
}
Console.WriteLine();
Console.WriteLine($"wrk, {connections} connections, {seconds} s a run, {players:N0} players; " +
    (cores is null ? "no cores pinned" : $"servers on cores {string.Join(" and ", cores.Servers)}, PostgreSQL on {cores.Database}, wrk on {cores.Load}"));
Console.WriteLine("| backend | requests | per second | of the empty endpoint, same run | server CPU per request | errors | rows lost |");
Console.WriteLine("|---|---|---|---|---|---|---|");
rows.ForEach(Console.WriteLine);
return failed ? 1 : 0;

// Per kind, its rate; the kinds in the order run, each between two runs of the empty endpoint.
async Task<Dictionary<string, double>> Scenario(string name, string[] store, Func<Task<HashSet<int>>> storedScores, int instances = 1)
{
    var servers = Enumerable.Range(0, instances).Select(i => new ServerProcess(store, cores?.Servers[i], i)).ToList();
    var rates = new Dictionary<string, double>();
    try
    {
        foreach (var server in servers) await server.StartAsync();
        using (var http = Load.Client())
            Check(await Load.RunAsync("register", http, servers.Select(s => s.Address).ToList(), 50, players, Bodies.Registration));
        // An upload run takes the next block of scores; the game's scores end at ten million, so each store starts again at 1.
        Task<WrkResult> Run(string kind, string script, string path, int runSeconds) => Wrk.RunAsync(kind, servers, script, path,
            connections, cores?.LoadThreads ?? 4, TimeSpan.FromSeconds(runSeconds), cores?.Load, players,
            script == "upload" ? (nextScore += Wrk.ScoresPerRun) - Wrk.ScoresPerRun : 0);
        // Warm-up: every path, so that the figures are of warm code.
        foreach (var (_, script, path) in Kinds.All) await Run("warm", script, path, 3);

        var before = await Run(Kinds.Empty, "get", "/healthz", seconds);
        var empties = new List<WrkResult> { before };
        foreach (var (kind, script, path) in Kinds.All.Where(k => k.Name != Kinds.Empty))
        {
            var stored = kind == "uploads" ? await storedScores() : null;
            var result = await Run(kind, script, path, seconds);
            var after = await Run(Kinds.Empty, "get", "/healthz", seconds);
            empties.Add(after);
            var lost = stored is null ? 0 : Math.Max(0, result.Requests - result.Refused - ((await storedScores()).Count - stored.Count));
            failed |= lost > 0 || result.Errors > 0;
            rates[kind] = result.PerSecond;
            rows.Add(Row(name, result, (before.PerSecond + after.PerSecond) / 2, kind == "uploads" ? lost.ToString("N0", CultureInfo.InvariantCulture) : ""));
            Console.WriteLine(rows[^1]);
            before = after;
        }
        var empty = new WrkResult(Kinds.Empty, empties.Sum(e => e.Requests), empties.Sum(e => e.Refused), empties.Sum(e => e.TransportErrors),
            empties.Aggregate(TimeSpan.Zero, (t, e) => t + e.Elapsed), empties.Aggregate(TimeSpan.Zero, (t, e) => t + e.ServerCpu));
        failed |= empty.Errors > 0;
        rates[Kinds.Empty] = empty.PerSecond;
        rows.Add(Row(name, empty, null, "") + $" <!-- runs: {string.Join(", ", empties.Select(e => e.PerSecond.ToString("N0", CultureInfo.InvariantCulture)))} -->");
        Console.WriteLine(rows[^1]);
    }
    finally
    {
        servers.ForEach(s => s.Dispose());
    }
    return rates;
}

static string Row(string backend, WrkResult r, double? empty, string lost) =>
    $"| {backend} | {r.Name} | {r.PerSecond:N0}/s | {(empty is { } e ? (r.PerSecond / e).ToString("P1", CultureInfo.InvariantCulture) : "")} | " +
    $"{r.CpuMicrosecondsPerRequest:N0} µs | {r.Errors:N0} | {lost} |";

async Task KillScenario(string name, string[] store, Func<Task<HashSet<int>>> storedScores)
{
    using var server = new ServerProcess(store);
    await server.StartAsync();
    using var http = Load.Client();
    Check(await Load.RunAsync("register", http, [server.Address], 50, players, Bodies.Registration));
    var killed = 0;
    var restart = Task.CompletedTask;
    var result = await Load.RunAsync("uploads", http, [server.Address], 200, uploads, i => Bodies.LevelReport(i % players, i),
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
    rows.Add($"| {name}, killed (SIGKILL) and restarted during {uploads:N0} uploads | uploads | {result.Acknowledged.Count:N0} acknowledged, " +
        $"{result.Errors:N0} refused while down | | | | {lost} |");
    Console.WriteLine(rows[^1]);
}

LoadResult Check(LoadResult result)
{
    if (result.Errors > 0) Console.WriteLine($"{result.Name}: {result.Errors} errors");
    return result;
}

string[] SqliteStore(out string path)
{
    nextScore = 1;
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
    nextScore = 1;
    if (Environment.GetEnvironmentVariable("TULVO_BENCH_POSTGRES") is not { Length: > 0 } admin)
    {
        postgresFolder ??= Path.Combine(Path.GetTempPath(), "tulvo-bench-pg-" + Guid.NewGuid().ToString("N")[..8]);
        if (Environment.GetEnvironmentVariable("TULVO_BENCH_POSTGRES_STARTED") is not { Length: > 0 } started)
        {
            started = Cluster("start", postgresFolder);
            if (cores is not null) Cores.Pin(Path.Combine(postgresFolder, "data", "postmaster.pid"), cores.Database);
        }
        admin = started;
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
