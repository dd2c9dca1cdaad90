using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tulvo.Bench.Server;

/// <summary>One game server process on a fixed loopback port, so that it can be killed and started again in its place.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly string[] command;
    private Process? process;

    /// <param name="cores">A taskset core list ("0-3") the server is held to, or null for any core.</param>
    /// <param name="index">The instance's number among those on one database.</param>
    public ServerProcess(string[] storeArgs, string? cores = null, int index = 0)
    {
        Port = FreePort();
        Index = index;
        string[] server = ["dotnet", Path.Combine(AppContext.BaseDirectory, "Tulvo.Server.dll"), "--urls", $"http://127.0.0.1:{Port}",
            "--Tulvo:LookupsPerMinute", "1000000000", .. storeArgs];
        command = cores is null ? server : ["taskset", "-c", cores, .. server];
    }

    public int Port { get; }

    public int Index { get; }

    /// <summary>The CPU time the server has used so far, all threads, user and system (taskset execs the server in its own process).</summary>
    public TimeSpan CpuTime()
    {
        var stat = File.ReadAllText($"/proc/{process!.Id}/stat");
        // The fields after the command name, which is in parentheses and may hold spaces: utime and stime are the 12th and 13th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / (double)ClockTicksPerSecond);
    }

    /// <summary>Linux counts process times in USER_HZ, 100 per second on every architecture it runs on.</summary>
    private const int ClockTicksPerSecond = 100;

    public Uri Address => new($"http://127.0.0.1:{Port}");

    public async Task StartAsync()
    {
        process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        for (var tries = 0; tries < 300; tries++)
        {
            try
            {
                using var reply = await client.GetAsync(new Uri(Address, "/healthz"));
                if (reply.IsSuccessStatusCode) return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException) { }
            if (process.HasExited) throw new InvalidOperationException("the server stopped at start-up");
            await Task.Delay(100);
        }
        throw new TimeoutException("the server did not start");
    }

    /// <summary>SIGKILL: no shutdown, no flush.</summary>
    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
    }

    public void Dispose()
    {
        if (process is { HasExited: false }) Kill();
        process?.Dispose();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
