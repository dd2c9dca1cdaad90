/*
 * Builds the disclaimer dialog, hidden or shown through its named panel: an accent strip, a title,
 * the text and one button. Texts come from the interface worksheet in the language in force. The
 * button's only link here hides the panel; it shows no other.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>Before the first play: the game trains and does not replace clinical judgement or local protocols. One button goes on.</summary>
public static class DisclaimerLayout
{
    public const int DrawingOrder = 45;
    public const string AgreeButtonName = "DisclaimerAgree";
    private const float Width = 1120;
    private const float Height = 640;

    public static void Build(MenuSceneParts parts)
    {
        var (_, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.Disclaimer, Width, Height, DrawingOrder);
        panel.PanelName = MenuPanelNames.Disclaimer;
        LevelWidgets.Box(surface, "Accent", new Area(0, 0, Width, 24), Theme.Warning, Theme.BubbleRadius).CatchesPointer = false;
        MenuWidgets.Label(parts, surface, "Title", Ui.DisclaimerTitle, new Area(48, 56, Width - 96, 72), Theme.HeadingSize, Theme.Primary, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);
        var text = MenuWidgets.Label(parts, surface, "Text", Ui.DisclaimerText, new Area(64, 152, Width - 128, 320), Theme.BodySize, Theme.Ink,
            TextAlign.Left, hindiRole: FontRole.Body, englishRole: FontRole.Body);
        // The text's length depends on the language, so it shrinks to fit its 320 high box, though
        // not below size 24.
        text.ShrinkToFit = true;
        text.MinFontSize = 24;
        // Centred, (1120 - 480) / 2 = 320 from the left, and 48 above the bottom edge. The text
        // box ends at 472, which leaves 120 for the button's height.
        var agree = MenuWidgets.Button(parts, surface, AgreeButtonName, Ui.DisclaimerAgree, new Area((Width - 480) / 2, Height - 48 - Theme.ButtonHeight, 480, Theme.ButtonHeight), Theme.Primary);
        agree.Navigation.PanelsToHide.Add(panel);
    }
}
