using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The connection-error panel that the game-server client shows when an upload fails; its button closes it.</summary>
public static class ConnectionErrorLayout
{
    public const int DrawingOrder = 42;
    public const string OkName = "ConnectionErrorOk";

    public static void Build(MenuSceneParts parts)
    {
        var (_, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.ConnectionError, 960, 440, DrawingOrder);
        LevelWidgets.Box(surface, "Accent", new Area(0, 0, 960, 24), Theme.Warning, Theme.BubbleRadius).CatchesPointer = false;
        MenuWidgets.Label(parts, surface, "Message", Ui.ConnectionErrorText, new Area(48, 64, 864, 200), Theme.ButtonLabelSize, Theme.Ink,
            hindiRole: FontRole.Body, englishRole: FontRole.Body);
        var ok = LevelWidgets.FootButton(surface, OkName, 320, Theme.Primary);
        MenuWidgets.Follow(parts, ok.Label, Ui.ConnectionErrorOk);
        ok.Navigation.PanelsToHide.Add(panel);
    }
}
