namespace Tulvo.Platform.Tests.Text;

/// <summary>The public legacy/Unicode test pairs, krutidev-samples.tsv, copied next to the tests.</summary>
internal static class LegacySamples
{
    private const string FileName = "krutidev-samples.tsv";

    public static IReadOnlyList<(string Legacy, string Unicode)> Pairs { get; } = Read();

    // Comment lines come only before the column header; fields are split on TAB only (the legacy side holds quotes).
    private static List<(string, string)> Read() =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "text", FileName))
            .SkipWhile(line => line.StartsWith('#'))
            .Skip(1)
            .Where(line => line.Length > 0)
            .Select(line => line.Split('\t'))
            .Select(fields => (fields[0], fields[1]))
            .ToList();
}
