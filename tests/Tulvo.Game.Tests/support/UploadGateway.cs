using System.Text;
using Tulvo.Game.Online;
using Tulvo.Testing;

namespace Tulvo.Game.Tests.Support;

/// <summary>
/// A gateway on loopback in front of the real game server, passing every request on as it came, that can be
/// told to fail the uploads (503, as an overloaded proxy does) while the account requests still go through.
/// </summary>
public sealed class UploadGateway : IDisposable
{
    private readonly LoopbackHttpServer _front = new();
    private readonly HttpClient _server;
    private volatile bool _failUploads;

    public UploadGateway(RealGameServer server)
    {
        _server = new HttpClient { BaseAddress = new Uri(server.Address) };
        _front.Reply = PassOn;
    }

    public string Address => _front.BaseAddress;

    public bool FailUploads
    {
        get => _failUploads;
        set => _failUploads = value;
    }

    private (int Status, string Body) PassOn(RecordedRequest request)
    {
        if (FailUploads && request.Path is GameServer.GameData or GameServer.LevelChoices) return (503, "");
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Path);
        if (request.Method != "GET") message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        if (request.Headers.TryGetValue("Accept", out var accept)) message.Headers.TryAddWithoutValidation("Accept", accept);
        using var reply = _server.Send(message);
        using var reader = new StreamReader(reply.Content.ReadAsStream(), Encoding.UTF8);
        return ((int)reply.StatusCode, reader.ReadToEnd());
    }

    public void Dispose()
    {
        _front.Dispose();
        _server.Dispose();
    }
}
