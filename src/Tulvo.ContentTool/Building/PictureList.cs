using System.Globalization;
using Tulvo.ContentTool.Sources;
using Tulvo.Game.Content;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.ContentTool.Building;

/// <summary>
/// pictures/cards.tsv: the picture of every card id, a file under the pictures folder.
/// </summary>
internal sealed class PictureList
{
    public const string FileName = "cards.tsv";
    private const string Heading = "id\tkey\tkind\tpicture";

    private PictureList(string folder, IReadOnlyDictionary<int, string> files)
    {
        Folder = folder;
        Files = files;
    }

    public string Folder { get; }
    public IReadOnlyDictionary<int, string> Files { get; }

    /// <summary>The partograph has a picture of its own; a card shows the pictogram it chose, or else its kind.</summary>
    public static string PictureOf(CatalogueCard card) =>
        card.Id == WorksheetLayout.Cards.Partograph ? "cards/partograph.svg"
        : card.Picture is { } picture ? $"cards/{picture}.svg"
        : $"cards/{card.Kind}.svg";

    public static string Write(CardCatalogue cards)
    {
        var writer = new StringWriter { NewLine = "\n" };
        writer.WriteLine(Heading);
        foreach (var card in cards.Cards)
            writer.WriteLine(string.Join('\t', card.Id.ToString(CultureInfo.InvariantCulture), card.Key, card.Kind, PictureOf(card)));
        return writer.ToString();
    }

    /// <summary>The list a catalogue gives, with its files looked up in the given pictures folder.</summary>
    public static PictureList Of(CardCatalogue cards, string folder) =>
        new(folder, cards.Cards.ToDictionary(c => c.Id, PictureOf));

    /// <summary>The list in the pictures folder, read as the game reads it.</summary>
    public static PictureList Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var files = File.Exists(path)
            ? CardPictureTable.Read(path, GameLog.Program).ToDictionary(p => p.Key, p => p.Value[CardPictureTable.PicturesPrefix.Length..])
            : new Dictionary<int, string>();
        return new PictureList(folder, files);
    }

    /// <summary>Why the card has no picture, or null when it has one; cards that lack the same file share the reason.</summary>
    public string? Problem(int id)
    {
        if (!Files.TryGetValue(id, out var file))
            return $"not listed in {Path.Combine(Folder, FileName)}";
        return File.Exists(Path.Combine(Folder, file))
            ? null
            : $"{Path.Combine(Folder, file)} does not exist";
    }
}
