namespace Tulvo.ContentTool.Sources;

/// <summary>A card with the id the catalogue gave it.</summary>
internal sealed record CatalogueCard(int Id, string Key, string Kind, TextPair Name, string? Picture = null);
