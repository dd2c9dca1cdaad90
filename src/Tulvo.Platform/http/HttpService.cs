using System.Net.Http.Headers;

namespace Tulvo.Platform.Http;

/// <summary>
/// HTTP for the game: one client shared by every request, so connections are reused and sockets are
/// not exhausted. A request never throws; it is awaited by a timed sequence through
/// <see cref="HttpRequest.Completion"/> and read on the main loop once it has ended.
/// </summary>
public static class HttpService
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    // The limit is applied per request, so that the setting can change after the first request went out.
    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private static int _pending;

    /// <summary>How long a request may take before it fails with a time-out error.</summary>
    public static TimeSpan RequestTimeout { get; set; } = DefaultTimeout;

    /// <summary>Requests sent and not yet ended.</summary>
    public static int Pending => Volatile.Read(ref _pending);

    public static HttpRequest Get(string address) => Send(HttpMethod.Get, address, null, null);

    public static HttpRequest Post(string address, byte[] body, IReadOnlyDictionary<string, string> headers) =>
        Send(HttpMethod.Post, address, body, headers);

    private static HttpRequest Send(HttpMethod method, string address, byte[]? body, IReadOnlyDictionary<string, string>? headers)
    {
        var timeout = RequestTimeout;
        Interlocked.Increment(ref _pending);
        return new HttpRequest(Task.Run(async () =>
        {
            try
            {
                return await Exchange(method, address, body, headers, timeout).ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        }));
    }

    private static async Task<HttpResult> Exchange(HttpMethod method, string address, byte[]? body, IReadOnlyDictionary<string, string>? headers, TimeSpan timeout)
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
            using var response = await Client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            var error = response.IsSuccessStatusCode ? "" : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
            return new HttpResult(error, text);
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
