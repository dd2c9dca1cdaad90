using System.Diagnostics;
using System.Globalization;

namespace Tulvo.Bench.Server;

/// <summary>What one wrk run gave, summed over the servers it drove.</summary>
public sealed record WrkResult(string Name, long Requests, long Refused, long TransportErrors, TimeSpan Elapsed, TimeSpan ServerCpu)
{
    public double PerSecond => Requests / Elapsed.TotalSeconds;

    public long Errors => Refused + TransportErrors;

    /// <summary>Server CPU time (user and system, all its threads) per answered request.</summary>
    public double CpuMicrosecondsPerRequest => ServerCpu.TotalMicroseconds / Math.Max(1, Requests);
}

/// <summary>
/// Drives the servers with wrk, a load generator in C that does not become the limit before the server does:
/// one wrk process per server, side by side, each pinned to the given cores, with the connections split between them.
/// </summary>
public static class Wrk
{
    private static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "wrk");

    /// <summary>Scores one upload run may use: half each for up to two servers, more than ten seconds at 40,000 uploads a second.</summary>
    public const long ScoresPerRun = 1_000_000;

    /// <summary>Runs <paramref name="script"/> (upload, query or get) against <paramref name="path"/> of every server for the given time.</summary>
    public static async Task<WrkResult> RunAsync(string name, IReadOnlyList<ServerProcess> servers, string script, string path,
        int connections, int threads, TimeSpan duration, string? cores, int players, long firstNumber)
    {
        var cpuBefore = servers.Select(s => s.CpuTime()).ToList();
        var runs = servers.Select(server => Run(new Uri(server.Address, path), script, Math.Max(1, connections / servers.Count), threads, duration,
            cores, players, firstNumber + server.Index * ScoresPerRun / 2)).ToList();
        var lines = await Task.WhenAll(runs);
        var cpu = servers.Select((s, i) => s.CpuTime() - cpuBefore[i]).Aggregate(TimeSpan.Zero, (a, b) => a + b);
        var numbers = lines.Select(line => line.Split(' ')[1..].Select(n => long.Parse(n, CultureInfo.InvariantCulture)).ToArray()).ToList();
        return new WrkResult(name, numbers.Sum(n => n[0]), numbers.Sum(n => n[1]), numbers.Sum(n => n[2]),
            TimeSpan.FromMicroseconds(numbers.Max(n => n[3])), cpu);
    }

    private static async Task<string> Run(Uri address, string script, int connections, int threads, TimeSpan duration, string? cores,
        int players, long firstNumber)
    {
        string[] wrk = ["wrk", "-t", Number(Math.Min(threads, connections)), "-c", Number(connections),
            "-d", Number((int)duration.TotalSeconds) + "s", "--timeout", "30s", "-s", Path.Combine(Scripts, script + ".lua"),
            address.ToString(), "--", Number(players), firstNumber.ToString(CultureInfo.InvariantCulture), Number(Math.Min(threads, connections))];
        var command = cores is null ? wrk : ["taskset", "-c", cores, .. wrk];
        using var process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true })
            ?? throw new InvalidOperationException("wrk did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        var line = (await output).Split('\n').FirstOrDefault(l => l.StartsWith("TULVO ", StringComparison.Ordinal));
        return line ?? throw new InvalidOperationException($"wrk gave no figures (exit {process.ExitCode}): {await errors}");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
