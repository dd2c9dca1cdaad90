using SkiaSharp;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>An object of this frame's drawing list, with what the frame works out once for it.</summary>
public readonly record struct DrawnObject(SceneObject Obj, float Alpha, SKMatrix Matrix, SKRect Rect);
