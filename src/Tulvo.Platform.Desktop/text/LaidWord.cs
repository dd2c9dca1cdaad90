using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>A shaped word at its place on a line; a colour of its own when a run of the text gave it one.</summary>
public readonly record struct LaidWord(ShapedRun Run, float X, Rgba? Color = null);
