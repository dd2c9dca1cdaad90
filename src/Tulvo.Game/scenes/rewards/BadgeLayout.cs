/*
 * Builds the badge dialog and hands its images, texts and per-group sprite lists to the
 * AchievementScreenCreator that shows them. Build reads the menu badge and the certificate from
 * the shared parts, so both must be set before it runs. It leaves the badge panel and the
 * component there in turn, and the final picture's layout needs them, so that one is built later.
 */
using System.Globalization;
using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Menus;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Rewards;

/// <summary>The badge screen: the new group's large badge and title picture with its name, and a burst of confetti.</summary>
public static class BadgeLayout
{
    /// <summary>
    /// The reward screens stack by this number: badge 30, final picture 32, certificate 34.
    /// </summary>
    public const int DrawingOrder = 30;
    private const float Width = 960;
    private const float Height = 840;
    private const float TitleWidth = 720;
    /// <summary>
    /// Turns the title picture's own units into dialog units: 720 / 1200 = 0.6, so its height of
    /// 400 becomes 240.
    /// </summary>
    private const float TitleScale = TitleWidth / 1200;

    public static void Build(MenuSceneParts parts)
    {
        var (dialog, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.Badge, Width, Height, DrawingOrder);
        parts.BadgePanel = panel;
        var badge = dialog.AddComponent<AchievementScreenCreator>();
        parts.Achievements = badge;
        MenuWidgets.Label(parts, surface, "Title", Ui.NewBadge, new Area(48, 40, Width - 96, 72), Theme.HeadingSize, Theme.Primary, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);
        badge.BadgeImage = LevelWidgets.Picture(surface, "Badge", new Area((Width - 360) / 2, 128, 360, 360), null);
        var titleX = (Width - TitleWidth) / 2;
        badge.levelTextImage = LevelWidgets.Picture(surface, "GroupTitle", new Area(titleX, 512, TitleWidth, 400 * TitleScale), null);
        // The plaque of the title picture, where the group's name is written.
        var name = LevelWidgets.Text(badge.levelTextImage.Owner, "GroupName", new Area(380 * TitleScale, 128 * TitleScale, 520 * TitleScale, 124 * TitleScale),
            Theme.BodySize, Theme.Primary, TextAlign.Center, bold: true);
        // A long group name shrinks, down to size 18, to stay on the plaque, which is 312 by 74.4
        // after scaling.
        name.ShrinkToFit = true;
        name.MinFontSize = 18;
        badge.levelTextName = name;
        badge.badgeImageMenu = parts.MenuBadge;
        badge.certificateScript = parts.Certificate;

        // Group numbers start at 1, so an empty entry at index 0 lets group n be read at index n
        // in all four lists.
        badge.badgeImages.Add(null);
        badge.badgeImagesMenu.Add(null);
        badge.levelTextImagesEnglish.Add(null);
        badge.levelTextImagesHindi.Add(null);
        for (var group = 1; group <= LevelGroups.Count; group++)
        {
            // The number becomes part of file names, such as "pictures/badge-2-small.svg", so it
            // is written independently of the culture.
            var n = group.ToString(CultureInfo.InvariantCulture);
            badge.badgeImages.Add(new Sprite("badge-" + n, $"pictures/badge-{n}.svg"));
            badge.badgeImagesMenu.Add(new Sprite("badge-small-" + n, $"pictures/badge-{n}-small.svg"));
            badge.levelTextImagesEnglish.Add(new Sprite("group-title-en-" + n, $"pictures/group-{n}-title-en.svg"));
            badge.levelTextImagesHindi.Add(new Sprite("group-title-hi-" + n, $"pictures/group-{n}-title-hi.svg"));
        }

        var burst = LevelWidgets.Box(dialog, "Confetti", Rgba.Transparent).Owner.AddComponent<ParticleBurst>();
        // The confetti's box is invisible and must not catch touches meant for the dialog's
        // controls.
        burst.Owner.GetComponent<ImageElement>()!.CatchesPointer = false;
        // Cleared first so that the burst uses just these five theme colours.
        burst.Colors.Clear();
        burst.Colors.AddRange([Theme.Star, Theme.ToDo, Theme.Done, Theme.Primary, Theme.Warning]);
        badge.ps = burst;
    }
}
