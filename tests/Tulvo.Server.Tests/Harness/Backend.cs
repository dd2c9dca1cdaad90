using Npgsql;

namespace Tulvo.Server.Tests.Harness;

/// <summary>Where a test server keeps its data: each <see cref="NewStoreArgs"/> names a fresh, empty store.</summary>
public abstract class Backend
{
    public abstract string[] NewStoreArgs();

    /// <summary>The name of the backend's folder of schema scripts.</summary>
    public abstract string Dialect { get; }

    /// <summary>A connection straight to the store that <paramref name="storeArgs"/> name, not opened.</summary>
    public abstract System.Data.Common.DbConnection Connect(string[] storeArgs);

    public async Task<TestServer> StartAsync(params string[] more) => await TestServer.StartAsync([.. NewStoreArgs(), .. more]);
}

public sealed class SqliteBackend : Backend
{
    public override string[] NewStoreArgs() =>
        ["--Tulvo:Storage", "sqlite", "--Tulvo:SqlitePath", Path.Combine(Path.GetTempPath(), "tulvo-server-tests", Guid.NewGuid() + ".db")];

    public override string Dialect => "Sqlite";

    public override System.Data.Common.DbConnection Connect(string[] storeArgs) =>
        new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={storeArgs[^1]};Pooling=false");

    /// <summary>Arguments for a store in a given file, for tests that restart a server on the same data.</summary>
    public static string[] FileArgs(string path) => ["--Tulvo:Storage", "sqlite", "--Tulvo:SqlitePath", path];
}

public sealed class PostgresBackend : Backend
{
    public override string[] NewStoreArgs() => DatabaseArgs(PostgresCluster.NewDatabase());

    public override string Dialect => "Postgres";

    public override System.Data.Common.DbConnection Connect(string[] storeArgs) => new NpgsqlConnection(storeArgs[^1]);

    public static string[] DatabaseArgs(string connectionString) => ["--Tulvo:Storage", "postgres", "--Tulvo:PostgresConnectionString", connectionString];
}

/// <summary>
/// The PostgreSQL the tests use: the cluster named by TULVO_TEST_POSTGRES (the test script starts one), or else a
/// throw-away cluster started for this run by scripts/postgres-test-cluster.sh and stopped when the run ends.
/// </summary>
public static class PostgresCluster
{
    private static readonly Lazy<string> Admin = new(Start);

    public static string NewDatabase()
    {
        var name = "tulvo_test_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(Admin.Value))
        {
            connection.Open();
            // CREATE DATABASE takes no parameters; the name is made here from a GUID, never from input.
            using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            command.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(Admin.Value) { Database = name }.ConnectionString;
    }

    private static string Start()
    {
        if (Environment.GetEnvironmentVariable("TULVO_TEST_POSTGRES") is { Length: > 0 } given) return given;
        var folder = Path.Combine(Path.GetTempPath(), "tulvo-pg-" + Guid.NewGuid().ToString("N")[..8]);
        var connection = Script("start", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Script("stop", folder);
        return connection;
    }

    private static string Script(string action, string folder)
    {
        var script = Path.Combine(RepositoryRoot(), "scripts", "postgres-test-cluster.sh");
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("bash", [script, action, folder])
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        })!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"could not {action} a PostgreSQL cluster: {errors}");
        return output.Trim();
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tulvo.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Tulvo.slnx) was not found above the test folder");
    }
}
