namespace Tulvo.Platform.Widgets;

/// <summary>Gives an object and its descendants a drawing order: higher orders draw on top.</summary>
public sealed class CanvasLayer : Scene.Component
{
    public int SortingOrder { get; set; }
}
