namespace Tulvo.Platform.Text;

/// <summary>One code of the legacy layout and the units it is read as.</summary>
internal sealed record LegacyCode(string Legacy, GlyphUnit[] Units);
