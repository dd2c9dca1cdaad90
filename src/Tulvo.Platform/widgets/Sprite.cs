namespace Tulvo.Platform.Widgets;

/// <summary>
/// A picture by name; <see cref="Path"/> points at its file where one exists, or <see cref="Png"/> holds a picture
/// the game made itself. Each name stands for one picture.
/// </summary>
public sealed record Sprite(string Name, string? Path = null, float Width = 0, float Height = 0)
{
    public byte[]? Png { get; init; }

    public override string ToString() => Name;
}
