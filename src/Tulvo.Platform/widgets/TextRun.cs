namespace Tulvo.Platform.Widgets;

/// <summary>
/// A stretch of a text drawn in a colour of its own: <paramref name="Start"/> and <paramref name="Length"/>
/// count the characters of the text as it is stored (legacy-layout Hindi included).
/// </summary>
public readonly record struct TextRun(int Start, int Length, Rgba Color);
