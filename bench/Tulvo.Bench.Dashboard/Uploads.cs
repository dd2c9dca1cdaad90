using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tulvo.Bench.Dashboard;

/// <summary>
/// Upload rates in one run: today's level reports beside the level choices, whose every upload also updates the
/// dashboard's tables, from the same number of concurrent clients for the same time.
/// </summary>
public static class Uploads
{
    public static async Task<double> RateAsync(Uri address, int clients, TimeSpan length, Func<int, (string Path, string? Body)> upload)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = address };
        var next = 0;
        var done = 0;
        var errors = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(async _ =>
        {
            while (clock.Elapsed < length)
            {
                var (path, body) = upload(Interlocked.Increment(ref next));
                using var response = await http.PostAsync(path, new StringContent(body ?? "", Encoding.UTF8, "application/json"));
                if (response.IsSuccessStatusCode) Interlocked.Increment(ref done);
                else Interlocked.Increment(ref errors);
            }
        }));
        if (errors > 0) Console.WriteLine($"{errors} uploads refused");
        return done / clock.Elapsed.TotalSeconds;
    }

    public static (string, string?) Choices(int i, int workers)
    {
        var ended = new DateTime(2026, 6, 1).AddSeconds(i).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return (Tulvo.Bench.Server.Bodies.Api + "levelchoices",
            $"{{\"level_choices\":{{\"level\":{1 + i % 30},\"language\":\"English\",\"first_attempt\":{(i % 4 == 0 ? "true" : "false")}," +
            $"\"outcome\":\"{(i % 2 == 0 ? "success" : "time_up")}\",\"score\":{i % 100},\"ended_at\":\"{ended}\",\"choices\":[" +
            "[\"investigation\",12,true,20],[\"investigation\",14,false,31],[\"investigation\",15,true,40],[\"diagnosis\",40,true,75]," +
            "[\"management\",7,true,90],[\"plan\",3,true,120],[\"plan\",5,true,140]],\"cards\":{\"12\":\"Take history\",\"14\":\"Check BP\"}}," +
            $"\"phone\":\"{Tulvo.Bench.Server.Bodies.Phone(1 + i % workers)}\",\"full_name\":\"Worker\"}}");
    }
}
