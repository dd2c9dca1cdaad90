using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>"Do you want to quit the game?" from the menus: yes closes the program; no closes the question.</summary>
public static class MenuQuitLayout
{
    public const int DrawingOrder = 40;
    public const string YesName = "MenuQuitYes";
    public const string NoName = "MenuQuitNo";

    public static void Build(MenuSceneParts parts)
    {
        var (dialog, panel, surface) = MenuWidgets.Dialog(parts.Root, MenuPanelNames.Quit, 960, 400, DrawingOrder);
        parts.QuitPanel = panel;
        parts.Menu.quitText = LevelWidgets.Text(surface, "Question", new Area(48, 48, 864, 200), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        var (yes, no) = LevelWidgets.Answers(surface, panel, YesName, NoName);
        parts.Menu.yesBtnText = yes.Label;
        parts.Menu.noBtnText = no.Label;
        var quit = dialog.AddComponent<MenuQuit>();
        quit.quitScreen = panel;
        yes.Navigation.Button.OnClick(quit.QuitGame);
    }
}
