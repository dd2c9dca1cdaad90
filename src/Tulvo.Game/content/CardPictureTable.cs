using System.Globalization;
using Tulvo.Platform.Diagnostics;

namespace Tulvo.Game.Content;

/// <summary>
/// "pictures/cards.tsv" in the content folder: a card id per line and, in the column headed
/// "picture", its picture path relative to "pictures/". Read here for the game and the content tool alike.
/// </summary>
public static class CardPictureTable
{
    public const string RelativePath = "pictures/cards.tsv";
    public const string PicturesPrefix = "pictures/";
    private const string PictureHeading = "picture";

    /// <summary>
    /// The picture of each card id in a card table, as a path under the content folder
    /// ("pictures/…"). The picture is in the column headed "picture", or else the last one; a
    /// later line for the same id wins.
    /// </summary>
    public static Dictionary<int, string> Read(string path, ILogSink log)
    {
        var files = new Dictionary<int, string>();
        var pictureColumn = -1;
        foreach (var line in File.ReadLines(path))
        {
            var fields = line.Split('\t');
            if (!int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                pictureColumn = Array.IndexOf(fields, PictureHeading);
                continue;
            }
            if (id >= WorksheetLayout.Cards.Capacity)
            {
                log.Write($"{path}: card id {id} is past the {WorksheetLayout.Cards.Capacity} cards the card worksheet holds; its line is left out");
                continue;
            }
            var column = pictureColumn >= 0 ? pictureColumn : fields.Length - 1;
            if (column < 1 || column >= fields.Length) continue;
            var file = fields[column].Trim();
            files[id] = file.StartsWith(PicturesPrefix, StringComparison.Ordinal) ? file : PicturesPrefix + file;
        }
        return files;
    }
}
