namespace Tulvo.ContentTool.Sources;

/// <summary>Everything read from content/source, before it is laid out in the workbooks.</summary>
internal sealed record ContentSources(
    IReadOnlyList<InterfaceEntry> Interface,
    CardCatalogue Cards,
    IReadOnlyList<LevelSource> Levels);
