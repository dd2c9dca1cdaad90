namespace Tulvo.Game.Content;

/// <summary>How a newborn's name begins in the level data: the game tells a newborn from a mother by it.</summary>
public static class NewbornPrefix
{
    public const string English = "B/O";
    public const string HindiUnicode = "बी . ओ";

    /// <summary>"बी . ओ" in the legacy layout the Hindi workbook stores.</summary>
    public const string HindiLegacy = "ch - vks";

    /// <summary>The prefix as the workbook of a language stores it.</summary>
    public static string Stored(bool hindi) => hindi ? HindiLegacy : English;

    /// <summary>A name shorter than the prefix is simply not a newborn's.</summary>
    public static bool IsNewborn(string storedName, bool hindi) => storedName.StartsWith(Stored(hindi), StringComparison.Ordinal);
}
