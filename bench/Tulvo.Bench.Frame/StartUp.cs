using System.Globalization;
using Tulvo.Platform.Desktop.Window;

namespace Tulvo.Bench.Frame;

/// <summary>
/// Start-up as a player meets it: from the spawn of the process to its first frame swapped on screen, each
/// game beside its bare window built the same way, the two alternated within a round and their order
/// swapped every round, so that the machine's load falls on both alike.
/// </summary>
public static class StartUp
{
    public static readonly string[] GameArguments = ["--frames", "1", "--level", "1"];

    public static void Measure(IReadOnlyList<(Spawned Game, Spawned Bare)> pairs, string data, int rounds)
    {
        string[] game = [.. GameArguments, "--data", data];
        var times = pairs.Select(_ => (Game: new List<double>(), Bare: new List<double>())).ToList();
        for (var round = 0; round < rounds; round++)
            for (var p = 0; p < pairs.Count; p++)
            {
                var bareFirst = round % 2 == 0;
                if (bareFirst) times[p].Bare.Add(pairs[p].Bare.SpawnToFirstFrame(["1"]));
                times[p].Game.Add(pairs[p].Game.SpawnToFirstFrame(game));
                if (!bareFirst) times[p].Bare.Add(pairs[p].Bare.SpawnToFirstFrame(["1"]));
            }
        Console.WriteLine($"Start-up, spawn to first frame on screen, {rounds} rounds alternated, level 1, pictures kept by an earlier start");
        for (var p = 0; p < pairs.Count; p++)
        {
            var (ours, bare) = times[p];
            var ratios = ours.Zip(bare, (g, b) => g / b).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {pairs[p].Game.Name}: median {FrameTimes.Percentile(ours, 0.5):0.000} s; {pairs[p].Bare.Name} {FrameTimes.Percentile(bare, 0.5):0.000} s; "
                + $"ratio of medians {FrameTimes.Percentile(ours, 0.5) / FrameTimes.Percentile(bare, 0.5):0.00}, round by round {ratios.Min():0.00}–{ratios.Max():0.00}"));
            Console.WriteLine($"    {pairs[p].Game.Name} [{List(ours)}]; {pairs[p].Bare.Name} [{List(bare)}]");
        }
    }

    private static string List(IEnumerable<double> values) => string.Join(", ", values.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture)));
}
