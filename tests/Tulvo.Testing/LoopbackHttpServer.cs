using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tulvo.Testing;

/// <summary>
/// A real HTTP server on the loopback address that records every request and answers with what the
/// test sets; for the replies that only a forced answer can produce (errors, bad text, slow replies).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        (_listener, BaseAddress) = Listen();
        _loop = Task.Run(Serve);
    }

    public string BaseAddress { get; }

    /// <summary>Answers a request with a status and a body text; by default 200 and "{}".</summary>
    public Func<RecordedRequest, (int Status, string Body)> Reply { get; set; } = _ => (200, "{}");

    /// <summary>Headers added to every answer (a redirect's Location, say).</summary>
    public IReadOnlyDictionary<string, string> ReplyHeaders { get; set; } = new Dictionary<string, string>();

    /// <summary>Whether answers are sent in chunks with no Content-Length, so that a client learns their size only by reading.</summary>
    public bool Chunked { get; set; }

    /// <summary>Held before every answer.</summary>
    public TimeSpan Delay { get; set; }

    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var headers = context.Request.Headers.AllKeys.Where(k => k is not null)
                .ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            var request = new RecordedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, body);
            _requests.Enqueue(request);
            if (Delay > TimeSpan.Zero) await Task.Delay(Delay);
            var (status, text) = Reply(request);
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json; charset=utf-8";
            foreach (var (name, value) in ReplyHeaders) context.Response.AddHeader(name, value);
            if (Chunked) context.Response.SendChunked = true;
            else context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client gave up (a time-out test) or the server is stopping.
        }
    }

    // The listener cannot take port 0, so a free port is found first; another test process may take it in
    // between, and then a fresh listener tries a fresh port (a listener that failed to start is closed).
    private static (HttpListener, string) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var address = $"http://127.0.0.1:{FreePort()}";
            var listener = new HttpListener();
            listener.Prefixes.Add(address + "/");
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Close alone: after a Stop, Close binds the port again for a moment to let it go, and fails when a test run
        // side by side has taken it since.
        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }
}

/// <summary>One request as the server received it.</summary>
public sealed record RecordedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
