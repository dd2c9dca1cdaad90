using System.Diagnostics;
using System.Globalization;
using Tulvo.Platform.Desktop.Window;

namespace Tulvo.Bench.Frame;

/// <summary>
/// A program run in its window, its pointer driven by an xdotool script when one is given, its resident memory
/// (all, anonymous and heap, mapped files) read from /proc every 100 ms from the start of the replay on.
/// </summary>
public sealed record WindowRun(string Output, List<double> Resident, List<double> Anonymous, List<double> Files)
{
    // The window's first frames (and the embedded server, started after the first) come before the replay.
    public const double ReplayDelaySeconds = 1.5;

    public static WindowRun Of(Spawned program, IEnumerable<string> arguments, Func<long, string>? replay)
    {
        using var process = Process.Start(program.StartInfo(arguments))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Process? driver = null;
        var script = Path.GetTempFileName();
        try
        {
            var window = WindowOf(process.Id);
            Thread.Sleep(TimeSpan.FromSeconds(ReplayDelaySeconds));
            if (replay is not null)
            {
                File.WriteAllText(script, replay(window));
                driver = Process.Start(new ProcessStartInfo("xdotool", script) { UseShellExecute = false, RedirectStandardError = true });
            }
            var run = new WindowRun("", [], [], []);
            while (!process.WaitForExit(100)) run.Sample(process.Id);
            if (process.ExitCode != 0) throw new InvalidOperationException($"{program.Name} ended with {process.ExitCode}: {errors.Result}");
            return run with { Output = output.Result };
        }
        finally
        {
            if (driver is { HasExited: false }) driver.Kill();
            driver?.Dispose();
            File.Delete(script);
        }
    }

    public string Describe(string name)
    {
        var times = Output.Split('\n').FirstOrDefault(l => l.Contains("Frame times", StringComparison.Ordinal)) is { } line
            ? line[line.IndexOf("Frame times", StringComparison.Ordinal)..].Trim()
            : "no frame times";
        return string.Create(CultureInfo.InvariantCulture,
            $"  {name}: resident median {Median(Resident):0} MB, peak {Resident.DefaultIfEmpty().Max():0} MB (anonymous and heap {Median(Anonymous):0}, mapped files {Median(Files):0})\n    {times}");
    }

    private static double Median(List<double> values) => values.Count == 0 ? 0 : FrameTimes.Percentile(values, 0.5);

    private void Sample(int pid)
    {
        try
        {
            var status = File.ReadAllLines($"/proc/{pid}/status");
            double Read(string key) => status.FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal)) is { } line
                ? double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024
                : 0;
            Resident.Add(Read("VmRSS:"));
            Anonymous.Add(Read("RssAnon:"));
            Files.Add(Read("RssFile:"));
        }
        catch (IOException)
        {
            // The process ended between the check and the read.
        }
    }

    // The program's window once it is mapped (xdotool waits for it), so that the pointer is moved in its coordinates.
    private static long WindowOf(int pid)
    {
        using var search = Process.Start(new ProcessStartInfo("xdotool") { ArgumentList = { "search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture) }, RedirectStandardOutput = true, UseShellExecute = false })!;
        if (!search.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            search.Kill();
            throw new TimeoutException($"no window of process {pid} after 60 s");
        }
        return long.Parse(search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);
    }
}
