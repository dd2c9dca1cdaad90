using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Game.Session;

namespace Tulvo.Desktop.Server;

/// <summary>
/// Where the game server is for this run: the --server setting at once, or else the embedded server, started
/// after the first frame so that start-up is no slower. <see cref="Ready"/> gives its base address once it listens;
/// the address reaches the host's session (<c>GameServerBaseAddress</c>) on the main loop, at the end of a frame.
/// </summary>
public sealed class GameServerAddress : IDisposable
{
    private readonly TaskCompletionSource<Uri> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // Typed loosely so that loading this class does not load the server's code on the main thread.
    private IAsyncDisposable? embedded;

    /// <summary>The server's base address (scheme, host and port), once it is known.</summary>
    public Task<Uri> Ready => ready.Task;

    public static GameServerAddress Given(Host host, string address)
    {
        var given = new GameServerAddress();
        given.ready.SetResult(new Uri(address));
        host.Session.GameServerBaseAddress = address;
        return given;
    }

    /// <summary>
    /// Starts the embedded server on the data folder once the first frame is on screen (at the end of the second),
    /// wholly on the thread pool: even loading the server's code stays off the main thread.
    /// </summary>
    public static GameServerAddress EmbeddedAfterFirstFrame(Host host, string dataFolder)
    {
        var address = new GameServerAddress();
        var frames = 0;
        void FirstFrameEnded()
        {
            if (++frames < 2) return;
            host.FrameEnded -= FirstFrameEnded;
            Task.Run(() => address.StartEmbedded(dataFolder));
            host.FrameEnded += HandOver;
        }
        void HandOver()
        {
            if (!address.Ready.IsCompleted) return;
            host.FrameEnded -= HandOver;
            if (address.Ready.IsCompletedSuccessfully)
            {
                host.Session.GameServerBaseAddress = address.Ready.Result.GetLeftPart(UriPartial.Authority);
                GameLog.Write($"Embedded game server at {host.Session.GameServerBaseAddress}");
            }
            else
            {
                GameLog.Write($"The embedded game server did not start: {address.Ready.Exception!.GetBaseException().Message}");
            }
        }
        host.FrameEnded += FirstFrameEnded;
        return address;
    }

    private async Task StartEmbedded(string dataFolder)
    {
        try
        {
            var server = EmbeddedGameServer.Start(dataFolder);
            embedded = server;
            ready.TrySetResult(await server.Address);
        }
        catch (Exception e)
        {
            ready.TrySetException(e);
        }
    }

    /// <summary>Stops the embedded server, waiting for its last writes, when the window closes.</summary>
    public void Dispose() => embedded?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
}
