using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

/// <summary>
/// Fills the level's picture lists. Card pictures come from "pictures/cards.tsv" in the content
/// folder (a card id per line and, in the column headed "picture", its picture path relative to "pictures/"); patient pictures are
/// "pictures/patients/N.svg"; the step looks are named sprites without a file, which the renderer
/// draws as plain panels in the colour <see cref="LookTint"/> gives them.
/// </summary>
public static class LevelPictures
{
    public const string ToDoLook = "pink";
    public const string DoneLook = "green";
    public const string CardTable = "pictures/cards.tsv";
    private const string PictureHeading = "picture";
    public const string PicturesPrefix = "pictures/";
    public const string DoctorPleased = "pictures/doctor-pleased.svg";
    public const string DoctorConcerned = "pictures/doctor-concerned.svg";
    public const int PatientPictures = 10;
    private const int LookCount = 5;

    public static void Fill(ImageHolder holder, string contentFolder)
    {
        var files = ReadCardTable(contentFolder);
        var count = Math.Max(files.Count == 0 ? 0 : files.Keys.Max() + 1, GameManager.cardMapping.Count == 0 ? 0 : GameManager.cardMapping.Keys.Max() + 1);
        for (var id = 0; id < count; id++)
        {
            var sprite = new Sprite("card-" + Number(id), files.GetValueOrDefault(id));
            holder.InvestigationCards.Add(sprite);
            holder.InvestigationCardsHindi.Add(sprite);
        }
        for (var n = 0; n < PatientPictures; n++)
            holder.PaitentImages.Add(new Sprite("patient-" + Number(n), $"pictures/patients/{Number(n)}.svg"));
        for (var i = 0; i < LookCount; i++)
        {
            holder.pinkButtonImages.Add(new Sprite(ToDoLook + "-" + LookName(i)));
            holder.greenButtonImages.Add(new Sprite(DoneLook + "-" + LookName(i)));
        }
    }

    private static string LookName(int index) => index switch
    {
        ImageHolder.ButtonLook => "button",
        ImageHolder.LabelLook => "label",
        _ => Number(index),
    };

    private static Dictionary<int, string> ReadCardTable(string contentFolder)
    {
        var path = Path.Combine(contentFolder, CardTable);
        if (File.Exists(path)) return ReadCardTableFile(path);
        GameLog.Write($"No card picture table at {path}; cards show their names only");
        return new Dictionary<int, string>();
    }

    /// <summary>
    /// The picture of each card id in a card table, as a path under the content folder
    /// ("pictures/…"). The picture is in the column headed "picture", or else the last one; a
    /// later line for the same id wins.
    /// </summary>
    public static Dictionary<int, string> ReadCardTableFile(string path)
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
                GameLog.Write($"{path}: card id {id} is past the {WorksheetLayout.Cards.Capacity} cards the card worksheet holds; its line is left out");
                continue;
            }
            var column = pictureColumn >= 0 ? pictureColumn : fields.Length - 1;
            if (column < 1 || column >= fields.Length) continue;
            var file = fields[column].Trim();
            files[id] = file.StartsWith(PicturesPrefix, StringComparison.Ordinal) ? file : PicturesPrefix + file;
        }
        return files;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
