using SkiaSharp;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>A word shaped once: its glyphs ready to draw with the baseline at y 0, and its advance.</summary>
public sealed record ShapedRun(SKTextBlob? Blob, float Width);
