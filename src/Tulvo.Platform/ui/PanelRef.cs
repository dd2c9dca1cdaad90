namespace Tulvo.Platform.Ui;

/// <summary>Panels found by name and category when a navigation runs.</summary>
public sealed record PanelRef(string Name, string Category);
