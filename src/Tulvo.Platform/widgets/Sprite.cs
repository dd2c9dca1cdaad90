namespace Tulvo.Platform.Widgets;

/// <summary>A picture by name; <see cref="Path"/> points at its file where one exists.</summary>
public sealed record Sprite(string Name, string? Path = null, float Width = 0, float Height = 0)
{
    public override string ToString() => Name;
}
