namespace Tulvo.ContentTool.Sources;

/// <summary>One interface cell: a text pair, or a number that both documents hold.</summary>
internal sealed record InterfaceEntry(string Cell, TextPair? Text, double? Number);
