using Tulvo.FolderArrows;

namespace Tulvo.Game.Tests;

/// <summary>
/// The game's folders use each other one way only, as the compiler resolves the names (a using
/// line, a qualified name or a member reached through <c>var</c> all count).
/// </summary>
public sealed class FolderArrowsTests
{
    // Pairs allowed to use each other for now, each with why it is left (first folder first in order).
    private static readonly Dictionary<(string, string), string> KnownTwoWay = new();

    [Fact]
    public void No_two_folders_use_each_other()
    {
        var graph = FolderArrowAnalysis.Analyse(
            FolderArrowAnalysis.GameSourcesAbove(AppContext.BaseDirectory),
            typeof(Platform.Scene.Component).Assembly.Location,
            typeof(QRCoder.QRCodeGenerator).Assembly.Location);

        var unexpected = graph.TwoWayPairs()
            .Where(p => !KnownTwoWay.ContainsKey((p.AtoB.From, p.AtoB.To)))
            .Select(p => $"{p.AtoB.From} <-> {p.AtoB.To}: {p.AtoB} and {p.BtoA}")
            .ToList();
        Assert.True(unexpected.Count == 0, "two-way arrows:\n" + string.Join("\n", unexpected));

        var gone = KnownTwoWay.Keys.Where(k => !graph.TwoWayPairs().Any(p => (p.AtoB.From, p.AtoB.To) == k)).ToList();
        Assert.True(gone.Count == 0, "listed as known but no longer two-way, take them off the list: " + string.Join(", ", gone));
    }

    [Fact]
    public void A_use_the_using_lines_do_not_show_is_an_arrow()
    {
        // A qualified name with no using line, and a member reached through var, are arrows all the same.
        var folder = Directory.CreateTempSubdirectory("arrows-");
        try
        {
            Write(folder, "a/Clock.cs", "namespace P.A; public static class Clock { public static B.Tick Now() => new(); }");
            Write(folder, "b/Tick.cs", "namespace P.B; public sealed class Tick { public int Count; }");
            Write(folder, "c/Reader.cs", "namespace P.C; static class Reader { static int Read() { var t = P.A.Clock.Now(); return t.Count; } }");

            var graph = FolderArrowAnalysis.Analyse(folder.FullName);

            Assert.Equal(new[] { "a -> b", "c -> a, b" }, graph.Lines());
            Assert.Equal("c/Reader.cs", graph.Arrows[("c", "b")].File);
            Assert.Empty(graph.TwoWayPairs());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Write(DirectoryInfo folder, string path, string text)
    {
        var file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
