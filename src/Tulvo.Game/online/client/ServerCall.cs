using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Http;

namespace Tulvo.Game.Online;

/// <summary>
/// A request to the game server under way. A sequence yields <see cref="Completion"/> and then reads
/// <see cref="Reply"/>, which is read once and logs a failure by its kind only.
/// </summary>
public sealed class ServerCall<T> where T : class
{
    private readonly string _name;
    private readonly ILogSink _log;
    private readonly HttpRequest _request;
    private readonly Func<string, ServerReply<T>> _read;
    private ServerReply<T>? _reply;

    /// <param name="name">What the log calls this request.</param>
    /// <param name="log">Where a failure is noted.</param>
    /// <param name="read">Reads a reply that came back with a success status.</param>
    public ServerCall(string name, ILogSink log, HttpRequest request, Func<string, ServerReply<T>> read)
    {
        _name = name;
        _log = log;
        _request = request;
        _read = read;
    }

    public Wait Completion => _request.Completion;

    public ServerReply<T> Reply => _reply ??= Read();

    private ServerReply<T> Read()
    {
        var result = _request.Result;
        var reply = result.Succeeded ? _read(result.Text) : new ServerReply<T>(null, ServerFailure.Of(result), result.Text);
        if (reply.Failure is { } failure) _log.Write($"The {_name} failed: {failure.Describe()}");
        return reply;
    }
}
