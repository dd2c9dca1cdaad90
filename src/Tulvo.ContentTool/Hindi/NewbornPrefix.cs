namespace Tulvo.ContentTool.Hindi;

/// <summary>How a newborn's name begins: the game tells a newborn from a mother by it.</summary>
internal static class NewbornPrefix
{
    public const string English = "B/O";
    public const string HindiUnicode = "बी . ओ";
    /// <summary>The legacy text of "बी . ओ"; the game compares the first 8 characters of the name with it.</summary>
    public const string HindiLegacy = "ch - vks";
}
