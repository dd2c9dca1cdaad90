namespace Tulvo.Platform.Desktop.Tests;

/// <summary>A PDF page's text as its letters: words are drawn one by one, so pages are compared without their spacing.</summary>
public static class PdfLetters
{
    // The font's "fi" and "fl" ligatures come back as one sign each; they are spelled out here.
    public static string Of(string text) =>
        new(text.Replace("\uFB01", "fi", StringComparison.Ordinal).Replace("\uFB02", "fl", StringComparison.Ordinal).Where(c => !char.IsWhiteSpace(c)).ToArray());
}
