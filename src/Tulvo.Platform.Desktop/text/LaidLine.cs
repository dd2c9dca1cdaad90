namespace Tulvo.Platform.Desktop.Text;

/// <summary>One line of a laid-out text; x positions start at the line's left edge.</summary>
public sealed record LaidLine(IReadOnlyList<LaidWord> Words, float Width);
