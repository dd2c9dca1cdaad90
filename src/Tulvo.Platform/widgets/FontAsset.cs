namespace Tulvo.Platform.Widgets;

/// <summary>
/// A font as a text element holds it. <see cref="LegacyHindi"/> marks the fonts of the legacy
/// Devanagari layout: texts drawn with them are stored in that layout and converted when drawn.
/// </summary>
public sealed record FontAsset(string Family, FontRole Role, bool LegacyHindi)
{
    public override string ToString() => $"{Family} ({Role}{(LegacyHindi ? ", Hindi" : "")})";
}
