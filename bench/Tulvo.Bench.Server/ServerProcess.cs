using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tulvo.Bench.Server;

/// <summary>One game server process on a fixed loopback port, so that it can be killed and started again in its place.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly string[] args;
    private Process? process;

    public ServerProcess(string[] storeArgs)
    {
        Port = FreePort();
        args = [Path.Combine(AppContext.BaseDirectory, "Tulvo.Server.dll"), "--urls", $"http://127.0.0.1:{Port}",
            "--Tulvo:LookupsPerMinute", "1000000000", .. storeArgs];
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}");

    public async Task StartAsync()
    {
        process = Process.Start(new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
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
