using Microsoft.Extensions.Logging;
using Tulvo.Server.Hosting;

namespace Tulvo.Game.Tests.Support;

/// <summary>The real game server on a loopback port, on a SQLite file of its own, for the game to talk to.</summary>
public sealed class RealGameServer : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-game-server-" + Guid.NewGuid().ToString("N"));
    private readonly string[] _settings;
    private RunningServer? _running;

    /// <summary>Settings such as "--Tulvo:PublicAddress", "https://…" go to every start of the server.</summary>
    public RealGameServer(params string[] settings)
    {
        _settings = settings;
        Directory.CreateDirectory(_folder);
        Start("http://127.0.0.1:0");
    }

    /// <summary>Scheme, host and port, without a closing slash.</summary>
    public string Address { get; private set; } = "";

    public string Database => Path.Combine(_folder, "server.db");

    /// <summary>Stops the server; its data stays in the file.</summary>
    public void Stop()
    {
        _running?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _running = null;
    }

    /// <summary>Starts the server again on the same file and address.</summary>
    public void Restart() => Start(Address);

    private void Start(string url)
    {
        _running = Tulvo.Server.Hosting.GameServer.StartAsync(
            ["--urls", url, "--Tulvo:Storage", "sqlite", "--Tulvo:SqlitePath", Database, .. _settings],
            logging => logging.ClearProviders()).GetAwaiter().GetResult();
        Address = _running.Addresses[0].ToString().TrimEnd('/');
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(_folder, recursive: true);
    }
}
