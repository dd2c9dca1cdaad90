/*
 * Builds the developers' dialog and the main menu button that opens it. Two components on the
 * dialog do the work: DebugPanel takes the group index and unlocks the group, DebugLogin echoes
 * what its field receives. Build only creates their fields and texts and connects the events. The
 * main menu and the level groups must already be in the parts when it runs.
 */
using Tulvo.Game.Devtools;
using Tulvo.Game.Frontend;
using Tulvo.Game.Online;
using Tulvo.Game.Scenes.Account;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// Only when the program is started for developers: a button on the main menu opens a panel that
/// unlocks a level group by its index, echoes what a field receives and shows the raw reply of the
/// last phone lookup.
/// </summary>
public static class DebugLayout
{
    /// <summary>
    /// Higher than the disclaimer's 45 and the connection error's 42, so the panel is ordered above
    /// both.
    /// </summary>
    public const int DrawingOrder = 70;
    public const string OpenButtonName = "OpenDebug";
    public const string GroupFieldName = "DebugGroupIndex";
    public const string CompleteButtonName = "DebugCompleteLevel";
    public const string EchoFieldName = "DebugEchoField";
    public const string CloseButtonName = "CloseDebug";
    private const float Width = 880;
    private const float Height = 880;

    public static void Build(MenuSceneParts parts)
    {
        var (dialog, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.Debug, Width, Height, DrawingOrder);
        parts.DebugPanel = panel;
        LevelWidgets.Text(surface, "Title", new Area(48, 32, Width - 96, 64), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true, text: "Debug");
        var debug = dialog.AddComponent<DebugPanel>();
        // The groups are copied into the list now; one added to the parts later would not be
        // reachable from this panel.
        debug.levels.AddRange(parts.Groups);
        debug.levelNo = FormFields.Input(surface, GroupFieldName, 48, 120, 360, "Group index (0-4)", CharacterSet.Digits, 2);
        // Width - 480 is 400, so the button runs from 432 to 832 and keeps the 48 margin on the
        // right.
        var complete = LevelWidgets.Button(surface, CompleteButtonName, new Area(432, 116, Width - 480, Theme.ButtonHeight), Theme.Warning, Theme.OnPrimary, label: "Unlock group");
        complete.Navigation.Button.OnClick(debug.CompleteLevel);
        debug.message = LevelWidgets.Text(surface, "Message", new Area(48, 216, Width - 96, 48), Theme.SmallSize, Theme.Critical, TextAlign.Left);

        var login = dialog.AddComponent<DebugLogin>();
        login.inputField = FormFields.Input(surface, EchoFieldName, 48, 296, Width - 96, "Type to see what the field receives");
        // The handlers take no argument, so the lambdas drop the value that the events pass.
        login.inputField.ValueChanged.Add(_ => login.TextChanged());
        login.inputField.Submitted.Add(_ => login.TexteditEnd());
        login.debugText = LevelWidgets.Text(surface, "Echo", new Area(48, 392, Width - 96, 120), Theme.SmallSize, Theme.Ink, TextAlign.TopLeft);
        // The reply text is made only for this kind of account client, which has a debugText to
        // write to; with another client, or none, the space from 528 to 712 stays empty.
        if (parts.Accounts is APIwithJSON accounts)
            accounts.debugText = LevelWidgets.Text(surface, "LastReply", new Area(48, 528, Width - 96, 184), Theme.SmallSize, Theme.SecondaryInk, TextAlign.TopLeft);

        var close = LevelWidgets.FootButton(surface, CloseButtonName, 320, Theme.Primary);
        close.Label.Text = "Close";
        close.Navigation.PanelsToHide.Add(panel);
        var open = LevelWidgets.Button(parts.MainMenu, OpenButtonName, new Area(Theme.Margin, 1080 - Theme.Margin - Theme.ButtonHeight, 240, Theme.ButtonHeight), Theme.Critical, Theme.OnPrimary, label: "Debug");
        // The main menu is not hidden, so closing the panel needs no step to bring it back.
        open.Navigation.PanelsToShow.Add(panel);
    }
}
