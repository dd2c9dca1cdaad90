using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tulvo.Platform.Desktop.Window;

namespace Tulvo.Bench.Frame;

/// <summary>
/// A program the benchmark starts as a player starts it: through its own executable beside its assembly
/// (a published folder has one), else through <c>dotnet</c>.
/// </summary>
public sealed record Spawned(string Name, string Dll)
{
    public ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var executable = Path.ChangeExtension(Dll, null);
        var direct = File.Exists(executable);
        var start = new ProcessStartInfo(direct ? executable : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!direct) start.ArgumentList.Add(Dll);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>
    /// Seconds from the moment this process spawned the program to the moment the program swapped its first
    /// frame on screen, both read on the monotonic clock, which every process on the machine shares.
    /// </summary>
    public double SpawnToFirstFrame(IEnumerable<string> arguments)
    {
        var start = StartInfo(arguments);
        var spawned = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var match = Regex.Match(output, @"monotonic clock ([0-9]+) ns");
        if (!match.Success) throw new InvalidOperationException($"{Name} printed no first-frame time (exit {process.ExitCode}): {output} {errors.Result}");
        return (long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) - FrameTimes.MonotonicNanoseconds(spawned)) / 1e9;
    }
}
