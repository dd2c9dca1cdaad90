using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The connection-error panel that the game-server client shows when an upload fails, and the banner that the
/// courier shows when the server refused a result for good; the button of each closes it.
/// </summary>
public static class ConnectionErrorLayout
{
    public const int DrawingOrder = 42;
    public const string OkName = "ConnectionErrorOk";
    public const string SetAsideName = "UploadSetAside";
    public const string SetAsideOkName = "UploadSetAsideOk";
    private const float BannerWidth = 1200;
    private const float BannerHeight = 176;
    private const float BannerButtonWidth = 200;

    public static void Build(MenuSceneParts parts, OutboxCourier? courier)
    {
        var (dialog, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.ConnectionError, 960, 440, DrawingOrder);
        dialog.AddComponent<BesideThePatientCard>().surface = surface;
        LevelWidgets.Box(surface, "Accent", new Area(0, 0, 960, 24), Theme.Warning, Theme.BubbleRadius).CatchesPointer = false;
        MenuWidgets.Label(parts, surface, "Message", Ui.ConnectionErrorText, new Area(48, 64, 864, 200), Theme.ButtonLabelSize, Theme.Ink,
            hindiRole: FontRole.Body, englishRole: FontRole.Body);
        var ok = LevelWidgets.FootButton(surface, OkName, 320, Theme.Primary);
        MenuWidgets.Follow(parts, ok.Label, Ui.ConnectionErrorOk);
        ok.Navigation.PanelsToHide.Add(panel);

        var notice = SetAsideBanner(parts);
        if (courier is not null) courier.setAsideNotice = notice;
    }

    // A banner across the top rather than a dialog: it may come up at any moment, even mid-sign-in, and must
    // not stand in the player's way; the page's own buttons stay free below and beside it.
    private static ScreenPanel SetAsideBanner(MenuSceneParts parts)
    {
        var holder = parts.Root.CreateChild(SetAsideName);
        holder.Rect.Stretch();
        var panel = MenuWidgets.Panel(holder, shown: false);
        holder.AddComponent<CanvasLayer>().SortingOrder = DrawingOrder;
        var banner = LevelWidgets.Box(holder, "Banner", new Area((Canvas.Width - BannerWidth) / 2, 24, BannerWidth, BannerHeight), Theme.Surface, Theme.BubbleRadius, shadow: true).Owner;
        LevelWidgets.Box(banner, "Accent", new Area(0, 0, 16, BannerHeight), Theme.Warning, Theme.BubbleRadius).CatchesPointer = false;
        // The account side's messages are fixed English texts in both languages; this one is of their kind.
        var text = LevelWidgets.Text(banner, "Message", new Area(48, 16, BannerWidth - BannerButtonWidth - 96, BannerHeight - 32), Theme.BodySize, Theme.Ink,
            text: OutboxCourier.SetAsideMessage);
        text.ShrinkToFit = true;
        text.MinFontSize = 20;
        var ok = LevelWidgets.Button(banner, SetAsideOkName, new Area(BannerWidth - BannerButtonWidth - 32, (BannerHeight - Theme.ButtonHeight) / 2, BannerButtonWidth, Theme.ButtonHeight),
            Theme.Primary, Theme.OnPrimary);
        MenuWidgets.Follow(parts, ok.Label, Ui.ConnectionErrorOk);
        ok.Navigation.PanelsToHide.Add(panel);
        return panel;
    }
}
