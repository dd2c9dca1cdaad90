using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Tulvo.Game.Online;

namespace Tulvo.Game.Tests.Online;

/// <summary>Kills a real process that queues bodies into the outbox, at moments spread over its writes, and reads what it left.</summary>
public sealed class UploadOutboxKillTests : IDisposable
{
    private const string QueuedPrefix = "queued ";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tulvo-outbox-kill-" + Guid.NewGuid().ToString("N"));

    private static string WriterAssembly => typeof(UploadOutboxKillTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "OutboxWriterAssembly").Value!;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_kill_at_any_moment_keeps_every_body_queued_before_it_whole_and_in_order()
    {
        foreach (var killAfterMicroseconds in new[] { 0, 150, 400, 900, 1700, 3000 })
        {
            var lastQueued = await RunWriterAndKill(killAfterMicroseconds);

            var rounds = new UploadOutbox(_folder).Pending
                .Select(e => JsonDocument.Parse(e.Body).RootElement.GetProperty("round").GetInt32())
                .ToList();

            Assert.Equal(Enumerable.Range(1, rounds.Count), rounds);
            Assert.True(rounds.Count >= lastQueued, $"the outbox holds {rounds.Count} bodies, the writer had queued {lastQueued}");
            Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        }
    }

    private async Task<int> RunWriterAndKill(int killAfterMicroseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { WriterAssembly, _folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var writer = Process.Start(start)!;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await ReadQueued(writer, limit.Token);
            var lastQueued = await ReadQueued(writer, limit.Token);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMicroseconds < killAfterMicroseconds) Thread.SpinWait(50);
            writer.Kill();
            return lastQueued;
        }
        finally
        {
            if (!writer.HasExited) writer.Kill();
            await writer.WaitForExitAsync();
        }
    }

    private static async Task<int> ReadQueued(Process writer, CancellationToken cancellation)
    {
        while (true)
        {
            var line = await writer.StandardOutput.ReadLineAsync(cancellation);
            if (line is null) Assert.Fail($"the writer stopped: {await writer.StandardError.ReadToEndAsync(cancellation)}");
            if (line.StartsWith(QueuedPrefix, StringComparison.Ordinal))
                return int.Parse(line[QueuedPrefix.Length..], CultureInfo.InvariantCulture);
        }
    }
}
