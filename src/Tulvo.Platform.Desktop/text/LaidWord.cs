namespace Tulvo.Platform.Desktop.Text;

/// <summary>A shaped word at its place on a line.</summary>
public readonly record struct LaidWord(ShapedRun Run, float X);
