using System.Numerics;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Input;

/// <summary>How the reference canvas is scaled and letterboxed into a window.</summary>
public readonly record struct Viewport(float Scale, Vector2 Origin)
{
    public static Viewport Fit(Vector2 windowPixels)
    {
        var scale = MathF.Min(windowPixels.X / Canvas.Width, windowPixels.Y / Canvas.Height);
        if (scale <= 0) scale = 1;
        var origin = (windowPixels - Canvas.Size * scale) / 2;
        return new Viewport(scale, origin);
    }

    public Vector2 ToCanvas(Vector2 pixels) => (pixels - Origin) / Scale;

    public Vector2 ToPixels(Vector2 canvas) => canvas * Scale + Origin;
}
