using System.Numerics;

namespace Tulvo.Platform.Scene;

/// <summary>The reference canvas every layout is written against.</summary>
public static class Canvas
{
    public const float Width = 1920;
    public const float Height = 1080;
    public static Vector2 Size => new(Width, Height);
}
