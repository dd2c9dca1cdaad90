using System.Net.Http.Headers;
using System.Text;

namespace Tulvo.Platform.Http;

/// <summary>
/// A host's HTTP: its own time limit, reply cap and count of requests under way, over one client
/// shared by every request of the process, so connections are reused and sockets are not exhausted. A request never throws; it is awaited by a timed sequence through
/// <see cref="HttpRequest.Completion"/> and read on the main loop once it has ended. No redirect is
/// followed: a 3xx ends the request as a failure, so a body never goes to an address its sender did not
/// name. A reply larger than <see cref="MaxReplyBytes"/> is refused unread.
/// </summary>
public sealed class HttpService
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The game's largest reply is a leaderboard of a few KB; this leaves ample room.</summary>
    public const int DefaultMaxReplyBytes = 1024 * 1024;

    private const int ReadChunkBytes = 16 * 1024;

    // The limit is applied per request, so that the setting can change after the first request went out.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private int _pending;
    private int _maxReplyBytes = DefaultMaxReplyBytes;

    /// <summary>How long a request may take before it fails with a time-out error.</summary>
    public TimeSpan RequestTimeout { get; set; } = DefaultTimeout;

    /// <summary>The largest reply body read; a larger one fails the request.</summary>
    public int MaxReplyBytes
    {
        get => _maxReplyBytes;
        set => _maxReplyBytes = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a reply cap cannot be negative");
    }

    /// <summary>Requests sent and not yet ended.</summary>
    public int Pending => Volatile.Read(ref _pending);

    public HttpRequest Get(string address) => Send(HttpMethod.Get, address, null, null);

    public HttpRequest Post(string address, byte[] body, IReadOnlyDictionary<string, string> headers) =>
        Send(HttpMethod.Post, address, body, headers);

    private HttpRequest Send(HttpMethod method, string address, byte[]? body, IReadOnlyDictionary<string, string>? headers)
    {
        var timeout = RequestTimeout;
        var maxReplyBytes = MaxReplyBytes;
        Interlocked.Increment(ref _pending);
        return new HttpRequest(Task.Run(async () =>
        {
            try
            {
                return await Exchange(method, address, body, headers, timeout, maxReplyBytes).ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        }));
    }

    private static async Task<HttpResult> Exchange(HttpMethod method, string address, byte[]? body, IReadOnlyDictionary<string, string>? headers,
        TimeSpan timeout, int maxReplyBytes)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new HttpResult($"Not an http address: {address}", "");
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (body is not null) request.Content = new ByteArrayContent(body);
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                AddHeader(request, name, value);
            // Headers first, so that the body is read here, within the cap, and never buffered whole.
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var reply = await ReadCapped(response.Content, maxReplyBytes, cancel.Token).ConfigureAwait(false);
            if (reply is null) return new HttpResult($"The server's reply is larger than {Size(maxReplyBytes)}; it was not read", "", status);
            var error = response.IsSuccessStatusCode ? "" : $"HTTP/1.1 {status} {response.ReasonPhrase}";
            return new HttpResult(error, Decode(reply, response.Content), status);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return new HttpResult($"Request timeout after {timeout.TotalSeconds:0.###} s", "");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            return new HttpResult(e.Message, "");
        }
    }

    /// <summary>The body's bytes, or null when it is larger than the cap: at most one byte past the cap is read.</summary>
    private static async Task<MemoryStream?> ReadCapped(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var bytes = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        while (true)
        {
            var room = (int)Math.Min(chunk.Length, (long)maxBytes + 1 - bytes.Length);
            var read = await stream.ReadAsync(chunk.AsMemory(0, room), cancel).ConfigureAwait(false);
            if (read == 0) return bytes;
            bytes.Write(chunk, 0, read);
            if (bytes.Length > maxBytes) return null;
        }
    }

    // As HttpContent reads text: a byte-order mark first, then the charset the reply names, else UTF-8.
    private static string Decode(MemoryStream bytes, HttpContent content)
    {
        var encoding = Encoding.UTF8;
        if (content.Headers.ContentType?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8.
            }
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string Size(int bytes) => bytes switch
    {
        >= 1024 * 1024 when bytes % (1024 * 1024) == 0 => $"{bytes / (1024 * 1024)} MiB",
        >= 1024 when bytes % 1024 == 0 => $"{bytes / 1024} KiB",
        _ => $"{bytes} bytes",
    };

    // Content-Type belongs to the body's headers, everything else to the request's.
    private static void AddHeader(HttpRequestMessage request, string name, string value)
    {
        if (request.Headers.TryAddWithoutValidation(name, value)) return;
        if (request.Content is null) request.Content = new ByteArrayContent([]);
        if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
        else
            request.Content.Headers.TryAddWithoutValidation(name, value);
    }
}
