namespace Tulvo.Platform.Desktop.Text;

/// <summary>A text broken into lines at one font size.</summary>
public sealed record TextLayout(IReadOnlyList<LaidLine> Lines, float FontSize, float LineHeight, float BaselineOffset)
{
    public float Height => Lines.Count * LineHeight;

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);
}
