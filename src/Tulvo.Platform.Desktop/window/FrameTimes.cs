using System.Diagnostics;
using System.Globalization;

namespace Tulvo.Platform.Desktop.Window;

/// <summary>
/// The times of a counted run of frames (a run with a frame limit, as the benchmarks start it): the
/// interval between frames on screen, the work of a frame before it is shown, and its drawing.
/// </summary>
public sealed class FrameTimes
{
    public const double FrameBudgetMilliseconds = 1000.0 / 60;

    public List<double> Intervals { get; } = new();
    public List<double> Work { get; } = new();
    public List<double> Drawing { get; } = new();

    /// <summary>The largest pixels held by the pictures and by the renderer, and managed memory committed, in any frame measured.</summary>
    public (long Pictures, long Kept, long Managed) PeakBytes { get; private set; }

    public void AddMemory(long pictures, long kept, long managed) => PeakBytes = (
        Math.Max(PeakBytes.Pictures, pictures), Math.Max(PeakBytes.Kept, kept), Math.Max(PeakBytes.Managed, managed));

    /// <summary>
    /// The log line of the first frame on screen: seconds since the process started (as the system counts it,
    /// to a hundredth of a second) and the moment on the monotonic clock in nanoseconds, which a program that
    /// spawned this one compares with the moment it spawned it.
    /// </summary>
    public static string FirstFrameLine(long shownTimestamp) => string.Create(CultureInfo.InvariantCulture,
        $"First frame on screen {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after start, monotonic clock {MonotonicNanoseconds(shownTimestamp)} ns");

    /// <summary>A <see cref="Stopwatch"/> timestamp in nanoseconds (on Linux the monotonic clock, the same in every process).</summary>
    public static long MonotonicNanoseconds(long timestamp) => (long)(timestamp * (1e9 / Stopwatch.Frequency));

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Frame times over {Intervals.Count} frames: interval {Describe(Intervals)}, {Intervals.Count(t => t > FrameBudgetMilliseconds)} over {FrameBudgetMilliseconds:0.0} ms; "
        + $"work {Describe(Work)}; drawing {Describe(Drawing)}{DescribeMemory()}");

    private string DescribeMemory() => PeakBytes == default
        ? ""
        : string.Create(CultureInfo.InvariantCulture, $"; peak pictures {PeakBytes.Pictures / 1048576.0:0.0} MB, kept pixels {PeakBytes.Kept / 1048576.0:0.0} MB, managed committed {PeakBytes.Managed / 1048576.0:0.0} MB");

    private static string Describe(List<double> times) => times.Count == 0
        ? "none"
        : string.Create(CultureInfo.InvariantCulture, $"median {Percentile(times, 0.5):0.0} ms, p99 {Percentile(times, 0.99):0.0} ms, max {times.Max():0.0} ms");

    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(p * sorted.Length) - 1)];
    }
}
