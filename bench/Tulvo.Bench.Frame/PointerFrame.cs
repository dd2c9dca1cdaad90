using System.Numerics;

namespace Tulvo.Bench.Frame;

/// <summary>Where the pointer was on the canvas during one frame of a headless play, and whether it was held.</summary>
public readonly record struct PointerFrame(Vector2 Canvas, bool Held);
