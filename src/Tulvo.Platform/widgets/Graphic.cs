using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Widgets;

/// <summary>A component that draws something with a colour.</summary>
public abstract class Graphic : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>False for graphics that must not catch the pointer (labels on buttons, decorations).</summary>
    public bool CatchesPointer { get; set; } = true;
}
