namespace Tulvo.Platform.Desktop.Tests;

/// <summary>The legacy-layout Hindi samples with their Unicode, from the converter's sample table.</summary>
public static class HindiSamples
{
    public static IEnumerable<object[]> All() => Pairs().Select(p => new object[] { p.Legacy, p.Unicode });

    public static IReadOnlyList<(string Legacy, string Unicode)> Pairs()
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "krutidev-samples.tsv"));
        return lines
            .Where(l => !l.StartsWith('#') && l.Length > 0)
            .Skip(1)
            .Select(l => l.Split('\t'))
            .Select(f => (f[0], f[1]))
            .ToList();
    }
}
