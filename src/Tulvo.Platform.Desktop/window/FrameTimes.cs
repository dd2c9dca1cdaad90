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

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Frame times over {Intervals.Count} frames: interval {Describe(Intervals)}, {Intervals.Count(t => t > FrameBudgetMilliseconds)} over {FrameBudgetMilliseconds:0.0} ms; "
        + $"work {Describe(Work)}; drawing {Describe(Drawing)}");

    private static string Describe(List<double> times) => times.Count == 0
        ? "none"
        : string.Create(CultureInfo.InvariantCulture, $"median {Percentile(times, 0.5):0.0} ms, p99 {Percentile(times, 0.99):0.0} ms, max {times.Max():0.0} ms");

    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(p * sorted.Length) - 1)];
    }
}
