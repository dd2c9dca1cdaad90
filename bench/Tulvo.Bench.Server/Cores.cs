using System.Diagnostics;

namespace Tulvo.Bench.Server;

/// <summary>
/// Disjoint cores for the servers, the database and the load generator, so that a second instance can show what it
/// adds: with every process on every core, two instances only share the same cores more finely.
/// </summary>
public sealed record Cores(string[] Servers, string Database, string Load, int LoadThreads)
{
    /// <summary>Four cores per instance, four for PostgreSQL, the rest (at least three) for wrk; null on a smaller machine.</summary>
    public static Cores? For(int processors) => processors >= 15 ? new Cores(["0-3", "4-7"], "8-11", $"12-{processors - 1}", processors - 12) : null;

    /// <summary>Holds a running PostgreSQL (the postmaster and its processes; backends it starts later inherit it) to <paramref name="cores"/>.</summary>
    public static void Pin(string postmasterPidFile, string cores)
    {
        var postmaster = File.ReadLines(postmasterPidFile).First().Trim();
        using var children = Process.Start(new ProcessStartInfo("pgrep", ["-P", postmaster]) { RedirectStandardOutput = true })!;
        var pids = children.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Prepend(postmaster);
        children.WaitForExit();
        foreach (var pid in pids)
        {
            using var taskset = Process.Start(new ProcessStartInfo("taskset", ["-a", "-c", "-p", cores, pid]) { RedirectStandardOutput = true })!;
            taskset.WaitForExit();
            if (taskset.ExitCode != 0) throw new InvalidOperationException($"could not pin PostgreSQL process {pid} to cores {cores}");
        }
    }
}
