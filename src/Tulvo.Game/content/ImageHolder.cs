using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Content;

/// <summary>The picture lists shared by the level's screens.</summary>
public sealed class ImageHolder : Platform.Scene.Component
{
    /// <summary>Index of the "next step" button look and of the "done" button look.</summary>
    public const int ButtonLook = 3;

    /// <summary>Index of the "current step" label look and of the "done" label look.</summary>
    public const int LabelLook = 4;

    public List<Sprite> InvestigationCards = new();
    public List<Sprite> InvestigationCardsHindi = new();
    public List<Sprite> PaitentImages = new();
    public List<Sprite> greenButtonImages = new();
    public List<Sprite> pinkButtonImages = new();
    public List<Sprite> seaGreenButtonImages = new();
    public List<Sprite> redButtonImages = new();
    public List<string> msgTexts = new();

    /// <summary>
    /// Entry <paramref name="index"/> of a list, or null (with a log line) when the list is too
    /// short: the image then keeps the picture it had.
    /// </summary>
    public static Sprite? Pick(ILogSink log, List<Sprite> list, int index, string listName)
    {
        if (index >= 0 && index < list.Count) return list[index];
        log.Write($"No picture {index} in {listName} ({list.Count} pictures)");
        return null;
    }

    public static void SetLook(ImageElement? image, List<Sprite> list, int index, string listName)
    {
        if (image is not null && Pick(image.Host.Log, list, index, listName) is { } sprite) image.Sprite = sprite;
    }
}
