using System.Diagnostics;
using Tulvo.Platform.Hosting;

namespace Tulvo.Game.Tests.Support;

/// <summary>Runs frames while real requests travel, until a condition holds.</summary>
public static class Pump
{
    public static void Until(HeadlessHost host, Func<bool> condition, string what, float frameSeconds = HeadlessHost.DefaultFrameSeconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException($"gave up waiting for {what}");
            host.Frame(frameSeconds);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of game time, letting requests complete on the way.</summary>
    public static void For(HeadlessHost host, float seconds, float frameSeconds = 0.5f)
    {
        for (var t = 0f; t < seconds; t += frameSeconds)
        {
            host.Frame(frameSeconds);
            Thread.Sleep(1);
        }
    }
}
