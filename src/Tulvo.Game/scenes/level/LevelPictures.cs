/*
 * Fills an ImageHolder with the sprites the level looks up by number: cards, patients and step
 * looks. Fill reads the card table from the content folder, falls back to an empty table when the
 * file is missing, and appends to the holder's lists in number order. A list position therefore
 * equals the card or patient number only if the lists start empty, so Fill should run once per
 * holder.
 */
using System.Globalization;
using Tulvo.Game.Content;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// Fills the level's picture lists. Card pictures come from the <see cref="CardPictureTable"/>,
/// patient pictures are the <see cref="PatientPictures"/>; the step looks are named sprites without a file, which the renderer
/// draws as plain panels in the colour <see cref="LookTint"/> gives them.
/// </summary>
public static class LevelPictures
{
    public const string ToDoLook = "pink";
    public const string DoneLook = "green";
    public const string DoctorPleased = "pictures/doctor-pleased.svg";
    public const string DoctorConcerned = "pictures/doctor-concerned.svg";
    private const int LookCount = 5;

    public static void Fill(ImageHolder holder, string contentFolder)
    {
        var files = ReadCardTable(contentFolder, holder.Host.Log);
        // Covers the highest id in either source, so that each mapped card has an entry. With
        // pictures for cards 0 and 3 and a mapping up to 5, count is 6, and cards 1, 2, 4 and 5
        // get a sprite without a file.
        var count = Math.Max(files.Count == 0 ? 0 : files.Keys.Max() + 1, holder.Host.Session.cardMapping.Count == 0 ? 0 : holder.Host.Session.cardMapping.Keys.Max() + 1);
        for (var id = 0; id < count; id++)
        {
            var sprite = new Sprite("card-" + Number(id), files.GetValueOrDefault(id));
            // Both lists share the one sprite, so a card looks the same in either.
            holder.InvestigationCards.Add(sprite);
            holder.InvestigationCardsHindi.Add(sprite);
        }
        for (var n = 0; n < PatientPictures.Count; n++)
            holder.PaitentImages.Add(new Sprite("patient-" + Number(n), PatientPictures.File(n)));
        for (var i = 0; i < LookCount; i++)
        {
            holder.pinkButtonImages.Add(new Sprite(ToDoLook + "-" + LookName(i)));
            holder.greenButtonImages.Add(new Sprite(DoneLook + "-" + LookName(i)));
        }
    }

    /// <summary>
    /// The two named looks match ImageHolder's index constants; the other indexes are named by
    /// their number, such as "pink-4".
    /// </summary>
    private static string LookName(int index) => index switch
    {
        ImageHolder.ButtonLook => "button",
        ImageHolder.LabelLook => "label",
        _ => Number(index),
    };

    private static Dictionary<int, string> ReadCardTable(string contentFolder, ILogSink log)
    {
        var path = Path.Combine(contentFolder, CardPictureTable.RelativePath);
        if (File.Exists(path)) return CardPictureTable.Read(path, log);
        log.Write($"No card picture table at {path}; cards show their names only");
        return new Dictionary<int, string>();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
