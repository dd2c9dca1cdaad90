using System.Diagnostics;
using System.Net;
using System.Text;

namespace Tulvo.Bench.Server;

/// <summary>What one run of requests gave: how many, how fast, which failed.</summary>
public sealed record LoadResult(string Name, int Requests, int Errors, TimeSpan Elapsed, IReadOnlyCollection<int> Acknowledged)
{
    public double PerSecond => Requests / Elapsed.TotalSeconds;
}

/// <summary>Sends numbered requests from many concurrent clients, spread over the given servers.</summary>
public static class Load
{
    public static HttpClient Client() => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = 1000, PooledConnectionLifetime = Timeout.InfiniteTimeSpan, UseProxy = false,
    }) { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>
    /// Runs requests 0 to <paramref name="count"/> − 1 from <paramref name="clients"/> clients; client k speaks to server k mod n.
    /// <paramref name="request"/> gives the path and the body (null for a GET) of request i.
    /// </summary>
    public static async Task<LoadResult> RunAsync(string name, HttpClient http, IReadOnlyList<Uri> servers, int clients, int count,
        Func<int, (string Path, string? Body)> request, Func<int, Task>? afterEach = null)
    {
        var next = -1;
        var errors = 0;
        var acknowledged = new System.Collections.Concurrent.ConcurrentBag<int>();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(client => Task.Run(async () =>
        {
            var server = servers[client % servers.Count];
            int i;
            while ((i = Interlocked.Increment(ref next)) < count)
            {
                var (path, body) = request(i);
                try
                {
                    using var reply = body is null
                        ? await http.GetAsync(new Uri(server, path))
                        : await http.PostAsync(new Uri(server, path), new StringContent(body, Encoding.UTF8, "application/json"));
                    if (reply.StatusCode == HttpStatusCode.OK) acknowledged.Add(i);
                    else Interlocked.Increment(ref errors);
                }
                catch (Exception)
                {
                    // Any failure to get an answer counts: refused, reset, timed out.
                    Interlocked.Increment(ref errors);
                }
                if (afterEach is not null) await afterEach(acknowledged.Count);
            }
        })));
        return new LoadResult(name, count, errors, clock.Elapsed, acknowledged);
    }
}
