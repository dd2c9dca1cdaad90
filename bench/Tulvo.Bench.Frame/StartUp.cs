using System.Globalization;
using Tulvo.Platform.Desktop.Window;

namespace Tulvo.Bench.Frame;

/// <summary>
/// Start-up as a player meets it: from the spawn of the process to its first frame swapped on screen, each
/// game beside its bare window built the same way, the two alternated within a round and their order
/// swapped every round, so that the machine's load falls on both alike. Each game starts twice a round: as
/// a player starts it (at its title) and straight into level 1.
/// </summary>
public static class StartUp
{
    public static readonly string[] GameArguments = ["--frames", "1", "--level", "1"];

    private static readonly (string Name, string[] Arguments)[] Starts =
    [
        ("at the title, as a player starts it", ["--frames", "1"]),
        ("straight into level 1 (--level 1)", GameArguments),
    ];

    public static void Measure(IReadOnlyList<(Spawned Game, Spawned Bare)> pairs, string data, int rounds)
    {
        var times = pairs.Select(_ => (Starts: Starts.Select(_ => new List<double>()).ToArray(), Bare: new List<double>())).ToList();
        for (var round = 0; round < rounds; round++)
            for (var p = 0; p < pairs.Count; p++)
            {
                var bareFirst = round % 2 == 0;
                if (bareFirst) times[p].Bare.Add(pairs[p].Bare.SpawnToFirstFrame(["1"]));
                for (var s = 0; s < Starts.Length; s++)
                {
                    var start = bareFirst ? s : Starts.Length - 1 - s;
                    times[p].Starts[start].Add(pairs[p].Game.SpawnToFirstFrame([.. Starts[start].Arguments, "--data", data]));
                }
                if (!bareFirst) times[p].Bare.Add(pairs[p].Bare.SpawnToFirstFrame(["1"]));
            }
        Console.WriteLine($"Start-up, spawn to first frame on screen, {rounds} rounds alternated, pictures kept by an earlier start");
        for (var p = 0; p < pairs.Count; p++)
        {
            var bare = times[p].Bare;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {pairs[p].Game.Name}, beside {pairs[p].Bare.Name}: median {FrameTimes.Percentile(bare, 0.5):0.000} s [{List(bare)}]"));
            for (var s = 0; s < Starts.Length; s++)
            {
                var ours = times[p].Starts[s];
                var ratios = ours.Zip(bare, (g, b) => g / b).ToList();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"    {Starts[s].Name}: median {FrameTimes.Percentile(ours, 0.5):0.000} s; "
                    + $"ratio of medians {FrameTimes.Percentile(ours, 0.5) / FrameTimes.Percentile(bare, 0.5):0.00}, round by round {ratios.Min():0.00}–{ratios.Max():0.00} "
                    + $"(middle half {FrameTimes.Percentile(ratios, 0.25):0.00}–{FrameTimes.Percentile(ratios, 0.75):0.00}) [{List(ours)}]"));
            }
        }
    }

    private static string List(IEnumerable<double> values) => string.Join(", ", values.Select(s => s.ToString("0.000", CultureInfo.InvariantCulture)));
}
