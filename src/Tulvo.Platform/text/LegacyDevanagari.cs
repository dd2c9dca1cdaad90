namespace Tulvo.Platform.Text;

/// <summary>Placeholder until the converter lands.</summary>
public static class LegacyDevanagari
{
    public static string ToUnicode(string legacy) => legacy;

    public static string ToLegacy(string unicode) => unicode;
}
