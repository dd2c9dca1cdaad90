/*
 * Builds the menus' quit dialog and leaves its panel in parts. The main menu's exit button opens
 * it by the panel name used here, so the two must agree.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>"Quit the game" from the menus, in the dialogs' look: yes closes the program; no closes the question.</summary>
public static class MenuQuitLayout
{
    public const int DrawingOrder = 40;
    public const string YesName = "MenuQuitYes";
    public const string NoName = "MenuQuitNo";

    public static void Build(MenuSceneParts parts)
    {
        var (dialog, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.Quit, 960, 440, DrawingOrder);
        parts.QuitPanel = panel;
        MenuWidgets.DialogTitle(parts, surface, Ui.QuitTitle, Theme.Primary);
        // The question and both answers get no wording here; their text elements are handed to
        // parts.Menu, which must therefore be set before Build runs.
        parts.Menu.quitText = LevelWidgets.Text(surface, "Question", DialogFace.MessageArea(surface, 120), Theme.ButtonLabelSize, Theme.Ink, TextAlign.Center);
        var (yes, no) = LevelWidgets.Answers(surface, panel, YesName, NoName);
        parts.Menu.yesBtnText = yes.Label;
        parts.Menu.noBtnText = no.Label;
        var quit = dialog.AddComponent<MenuQuit>();
        quit.quitScreen = panel;
        // Only yes needs a handler of its own, as Answers is given the panel.
        yes.Navigation.Button.OnClick(quit.QuitGame);
    }
}
