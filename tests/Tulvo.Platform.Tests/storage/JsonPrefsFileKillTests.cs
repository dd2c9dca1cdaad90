using System.Diagnostics;
using System.Reflection;
using Tulvo.Platform.Storage;
using Tulvo.PrefsWriter;
using Xunit.Abstractions;

namespace Tulvo.Platform.Tests.Storage;

/// <summary>Kills a real writer process at moments spread over its rounds and checks what it left.</summary>
public sealed class JsonPrefsFileKillTests(ITestOutputHelper output) : PrefsFolderTest
{
    private static readonly TimeSpan StartupLimit = TimeSpan.FromSeconds(30);

    private static string WriterAssembly => typeof(JsonPrefsFileKillTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(attribute => attribute.Key == "PrefsWriterAssembly").Value!;

    [Fact]
    public async Task A_writer_killed_at_any_moment_leaves_a_complete_earlier_round()
    {
        double[] killPoints = [0.0, 0.15, 0.3, 0.45, 0.6, 0.75, 0.9];
        var cutShort = 0;

        foreach (var killPoint in killPoints)
        {
            var lastSaved = await RunWriterAndKillAsync(killPoint);
            cutShort += File.Exists(TempPath) ? 1 : 0;

            var held = WriterRound.RoundHeldBy(Open());

            Assert.NotNull(held);
            Assert.True(held >= lastSaved, $"the store holds round {held}, the writer had already saved round {lastSaved}");
        }

        Assert.Empty(Log.Lines);
        Assert.Empty(Directory.GetFiles(Folder, JsonPrefsFile.DamagedFilePrefix + "*"));
        output.WriteLine($"{cutShort} of {killPoints.Length} kills came in the middle of a write");
    }

    /// <summary>
    /// Lets the writer complete a few rounds, then kills it the given part of one round after a
    /// completed write. Returns the last round the writer reported saved.
    /// </summary>
    private async Task<int> RunWriterAndKillAsync(double killPoint)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { WriterAssembly, Folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var writer = Process.Start(start)!;
        using var limit = new CancellationTokenSource(StartupLimit);
        try
        {
            await ReadSavedRoundAsync(writer, limit.Token);
            var clock = Stopwatch.StartNew();
            await ReadSavedRoundAsync(writer, limit.Token);
            var round = clock.Elapsed;
            var lastSaved = await ReadSavedRoundAsync(writer, limit.Token);
            clock.Restart();
            while (clock.Elapsed < round * killPoint)
                Thread.SpinWait(100);
            writer.Kill();
            return lastSaved;
        }
        finally
        {
            if (!writer.HasExited)
                writer.Kill();
            await writer.WaitForExitAsync();
        }
    }

    private static async Task<int> ReadSavedRoundAsync(Process writer, CancellationToken cancellation)
    {
        while (true)
        {
            var line = await writer.StandardOutput.ReadLineAsync(cancellation);
            if (line is null)
                Assert.Fail($"the writer stopped: {await writer.StandardError.ReadToEndAsync(cancellation)}");
            if (line.StartsWith(WriterRound.SavedLinePrefix, StringComparison.Ordinal))
                return int.Parse(line[WriterRound.SavedLinePrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
