namespace Tulvo.Platform.Printing;

/// <summary>One numbered step of a printed card: its name and what to do.</summary>
public sealed record PrintedStep(string Name, string Details);

/// <summary>
/// A one-page card to print and keep: a heading, a line under it, and numbered steps. The texts
/// are as the workbook stores them; <see cref="LegacyHindi"/> says they are Hindi in the legacy
/// font layout, to be drawn in Devanagari.
/// </summary>
public sealed record PrintedCard(string Title, string Subtitle, IReadOnlyList<PrintedStep> Steps, bool LegacyHindi);

/// <summary>Where a printed card was written: a PDF and a PNG of the same page.</summary>
public sealed record PrintedFiles(string Pdf, string Png);
