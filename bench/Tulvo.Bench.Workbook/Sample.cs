namespace Tulvo.Bench.Workbook;

/// <summary>The time and the managed allocation of one measured run.</summary>
internal readonly record struct Sample(double Milliseconds, long AllocatedBytes)
{
    public static Sample Measure(Action run)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        run();
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        return new Sample(elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    public static Sample Median(IReadOnlyList<Sample> samples)
    {
        static T Middle<T>(IEnumerable<T> values, int count) => values.Order().ElementAt(count / 2);
        return new Sample(Middle(samples.Select(s => s.Milliseconds), samples.Count), Middle(samples.Select(s => s.AllocatedBytes), samples.Count));
    }
}
