using Tulvo.Platform.Diagnostics;

namespace Tulvo.Platform.Printing;

/// <summary>Writes printed cards into the player's data folder.</summary>
public interface ICardPrinter
{
    /// <summary>Writes the card under a file name (no folder, no extension); null when it could not be written.</summary>
    PrintedFiles? Write(PrintedCard card, string fileName);
}

/// <summary>The game's card printer; forwards to the printer the running host installed.</summary>
public static class CardPrinter
{
    public static ICardPrinter Implementation { get; set; } = new NoPrinter();

    public static PrintedFiles? Write(PrintedCard card, string fileName) => Implementation.Write(card, fileName);

    private sealed class NoPrinter : ICardPrinter
    {
        public PrintedFiles? Write(PrintedCard card, string fileName)
        {
            GameLog.Write($"No card printer here; {fileName} not written");
            return null;
        }
    }
}
