namespace Tulvo.FolderArrows;

/// <summary>The arrows between a project's top folders, with one reference that makes each.</summary>
public sealed class FolderGraph(IReadOnlyDictionary<(string From, string To), FolderReference> arrows)
{
    public IReadOnlyDictionary<(string From, string To), FolderReference> Arrows { get; } = arrows;

    /// <summary>Each pair of folders that use each other, once, the first in order as <c>A</c>.</summary>
    public IEnumerable<(FolderReference AtoB, FolderReference BtoA)> TwoWayPairs() =>
        Arrows.Keys
            .Where(k => string.CompareOrdinal(k.From, k.To) < 0 && Arrows.ContainsKey((k.To, k.From)))
            .OrderBy(k => k.From, StringComparer.Ordinal).ThenBy(k => k.To, StringComparer.Ordinal)
            .Select(k => (Arrows[k], Arrows[(k.To, k.From)]));

    /// <summary>One line per folder that uses others: "a -> b, c".</summary>
    public IEnumerable<string> Lines() =>
        Arrows.Keys.GroupBy(k => k.From)
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Key} -> {string.Join(", ", g.Select(k => k.To).Order(StringComparer.Ordinal))}");
}
