using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;
using Npgsql;
using Tulvo.Bench.Dashboard;
using Tulvo.Server.Dashboard.Accounts;
using Tulvo.Server.Hosting;

// The dashboard's pages on PostgreSQL with many workers: each page's server time (p50, p95, over loopback) and size,
// plain and gzip-compressed, for an administrator (every district) and a trainer (one district). See bench/README.md.
var workers = Option("--workers", 100_000);
var reports = Option("--reports", 3_000_000);
var districts = Option("--districts", 50);
var requests = Option("--requests", 100);
var clients = Option("--clients", 64);
var seconds = Option("--seconds", 20);

string? cluster = null;
var admin = Environment.GetEnvironmentVariable("TULVO_BENCH_POSTGRES");
if (admin is not { Length: > 0 })
{
    cluster = Path.Combine(Path.GetTempPath(), "tulvo-bench-dashboard-" + Guid.NewGuid().ToString("N")[..8]);
    admin = Cluster("start", cluster);
}
try
{
    var database = "tulvo_bench_" + Guid.NewGuid().ToString("N")[..12];
    await using (var connection = new NpgsqlConnection(admin))
    {
        await connection.OpenAsync();
        // The name is made here from a GUID, never from input.
        await using var create = new NpgsqlCommand($"CREATE DATABASE {database}", connection);
        await create.ExecuteNonQueryAsync();
    }
    var connectionString = new NpgsqlConnectionStringBuilder(admin) { Database = database }.ConnectionString;
    string[] store = ["--Tulvo:Storage", "postgres", "--Tulvo:PostgresConnectionString", connectionString];

    var clock = Stopwatch.StartNew();
    await AccountCommand.RunAsync(["add-admin", "chief", .. store], new StringReader("a long enough password"), TextWriter.Null, Console.Error);
    await AccountCommand.RunAsync(["add-trainer", "one", "--districts", "Andhra Pradesh/Anakapalli", .. store], new StringReader("a long enough password"), TextWriter.Null, Console.Error);
    await Seed.RunAsync(connectionString, workers, reports, districts);
    // The trainer's district is one of the seeded ones under a name the registration lists know.
    await using (var db = new NpgsqlConnection(connectionString))
    {
        await db.OpenAsync();
        await using var rename = new NpgsqlCommand(
            "UPDATE players SET state = 'Andhra Pradesh', district = 'Anakapalli' WHERE district = 'District 1'; " +
            "UPDATE worker_totals SET state = 'Andhra Pradesh', district = 'Anakapalli' WHERE district = 'District 1'; " +
            "UPDATE case_reach SET state = 'Andhra Pradesh', district = 'Anakapalli' WHERE district = 'District 1'; " +
            "UPDATE case_picks SET state = 'Andhra Pradesh', district = 'Anakapalli' WHERE district = 'District 1'; " +
            "UPDATE district_days SET state = 'Andhra Pradesh', district = 'Anakapalli' WHERE district = 'District 1'; ANALYZE", db) { CommandTimeout = 3600 };
        await rename.ExecuteNonQueryAsync();
    }
    Console.WriteLine($"seeded {workers:N0} workers, {reports:N0} level choices, {districts} districts in {clock.Elapsed.TotalSeconds:N0} s");

    await using var server = await GameServer.StartAsync(["--urls", "http://127.0.0.1:0", .. store], logging => logging.ClearProviders());
    var address = server.Addresses[0];
    long worker;
    await using (var db = new NpgsqlConnection(connectionString))
    {
        await db.OpenAsync();
        await using var find = new NpgsqlCommand("SELECT MIN(id) FROM players WHERE district = 'Anakapalli'", db);
        worker = Convert.ToInt64(await find.ExecuteScalarAsync(), CultureInfo.InvariantCulture);
    }

    Console.WriteLine("| account | page | p50 | p95 | size | gzip |");
    Console.WriteLine("|---|---|---|---|---|---|");
    foreach (var (account, pages) in new[]
             {
                 ("administrator", new[] { "/dashboard", "/dashboard/cases", "/dashboard/workers?state=Andhra%20Pradesh&district=Anakapalli",
                     $"/dashboard/worker/{worker}", "/dashboard/workers?state=Andhra%20Pradesh&district=Anakapalli&format=csv" }),
                 ("trainer", new[] { "/dashboard", "/dashboard/cases", "/dashboard/workers?state=Andhra%20Pradesh&district=Anakapalli&filter=stuck",
                     $"/dashboard/worker/{worker}?lang=hi" }),
             })
    {
        using var http = await SignedIn(address, account == "administrator" ? "chief" : "one");
        foreach (var page in pages)
        {
            byte[] body = [];
            var times = new List<double>();
            for (var i = 0; i < requests + 5; i++)
            {
                var started = Stopwatch.GetTimestamp();
                using var response = await http.GetAsync(page);
                body = await response.Content.ReadAsByteArrayAsync();
                if (response.StatusCode != HttpStatusCode.OK) throw new InvalidOperationException($"{page}: {response.StatusCode}");
                if (i >= 5) times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"| {account} | `{page}` | {times[times.Count / 2]:N1} ms | {times[(int)(times.Count * 0.95)]:N1} ms | {body.Length / 1024.0:N1} KB | {Gzip(body) / 1024.0:N1} KB |");
        }
    }

    // Report, choices, report: today's rate is the mean of the runs either side of the choices run.
    var length = TimeSpan.FromSeconds(seconds);
    var reportsBefore = await Uploads.RateAsync(address, clients, length, i => Tulvo.Bench.Server.Bodies.LevelReport(1 + i % workers, i));
    var choices = await Uploads.RateAsync(address, clients, length, i => Uploads.Choices(i, workers));
    var reportsAfter = await Uploads.RateAsync(address, clients, length, i => Tulvo.Bench.Server.Bodies.LevelReport(1 + i % workers, 5_000_000 + i));
    var today = (reportsBefore + reportsAfter) / 2;
    Console.WriteLine($"| uploads, {clients} clients, {seconds} s each | level reports {reportsBefore:N0}/s and {reportsAfter:N0}/s | " +
        $"level choices {choices:N0}/s | {choices / today:P0} of the reports' rate |");
}
finally
{
    if (cluster is not null) Cluster("stop", cluster);
}
return 0;

static async Task<HttpClient> SignedIn(Uri address, string name)
{
    var http = new HttpClient(new HttpClientHandler { CookieContainer = new CookieContainer(), AllowAutoRedirect = false }) { BaseAddress = address };
    var form = await http.GetStringAsync("/dashboard/signin");
    var token = WebUtility.HtmlDecode(Regex.Match(form, "name=\"form_token\" value=\"([^\"]+)\"").Groups[1].Value);
    using var signIn = await http.PostAsync("/dashboard/signin", new FormUrlEncodedContent(new Dictionary<string, string>
    {
        ["name"] = name, ["password"] = "a long enough password", ["form_token"] = token,
    }));
    if (signIn.StatusCode != HttpStatusCode.Redirect) throw new InvalidOperationException($"sign-in of {name}: {signIn.StatusCode}");
    return http;
}

static long Gzip(byte[] body)
{
    using var buffer = new MemoryStream();
    using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(body);
    return buffer.Length;
}

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}

static string Cluster(string action, string folder)
{
    var root = AppContext.BaseDirectory;
    while (!File.Exists(Path.Combine(root, "Tulvo.slnx"))) root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no repository");
    using var process = Process.Start(new ProcessStartInfo("bash", [Path.Combine(root, "scripts", "postgres-test-cluster.sh"), action, folder]) { RedirectStandardOutput = true })!;
    var output = process.StandardOutput.ReadToEnd().Trim();
    process.WaitForExit();
    if (process.ExitCode != 0) throw new InvalidOperationException($"could not {action} a PostgreSQL cluster");
    return output;
}
