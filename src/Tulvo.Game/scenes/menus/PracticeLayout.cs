/*
 * Builds the practice button on the main menu and the list page it opens, both served by one
 * PracticeMenu component. Build makes everything once, with the button and the rows inactive, and
 * ties the component's Refresh to the opening of either panel. The main menu, its panel, the
 * reminders and the scene manager must be in parts before Build runs, because they are read here
 * and handed on.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Practice;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The main menu's "Practice" button under the others (shown while items are due), and the page listing the items due, each a button that starts its practice.</summary>
public static class PracticeLayout
{
    public const string ButtonName = "Practice";
    public const string PageName = "PracticeList";
    public const string RowPrefix = "PracticeItem";
    public const string BackButtonName = "PracticeBack";
    public const int DrawingOrder = 11;
    public const int Rows = 6;
    private const float FirstRowY = 320;
    /// <summary>The main menu's row under the others: practice on the left, assessment on the right.</summary>
    public const float RowY = 832;

    public static void Build(MenuSceneParts parts)
    {
        var x = MenuWidgets.ColumnX;
        var width = MenuWidgets.ColumnWidth;
        var menu = parts.MainMenu.AddComponent<PracticeMenu>();
        // Takes half the 720 column less half a gap, which leaves an equal place to its right in
        // the same row.
        var open = LevelWidgets.Button(parts.MainMenu, ButtonName, new Area(x, RowY, (width - Theme.Gap) / 2, Theme.ButtonHeight), Theme.ToDo, Theme.OnPrimary);
        menu.button = open.Object;
        menu.buttonLabel = open.Label;
        menu.reminders = parts.Reminders;
        menu.sceneManager = parts.SceneManager;
        open.Object.SetActive(false);
        parts.MainMenuPanel.Opened.Add(menu.Refresh);

        var (page, panel) = MenuWidgets.Page(parts.Root, PageName, DrawingOrder);
        MenuWidgets.Title(parts, page, Ui.PracticeButton);
        MenuWidgets.Label(parts, page, "Intro", Ui.PracticeIntro, new Area(x - 120, 192, width + 240, 96), Theme.BodySize, Theme.SecondaryInk, hindiRole: FontRole.Body, englishRole: FontRole.Body);
        open.Navigation.PanelsToHide.Add(parts.MainMenuPanel);
        open.Navigation.PanelsToShow.Add(panel);
        panel.Opened.Add(menu.Refresh);
        for (var i = 0; i < Rows; i++)
        {
            // A for loop shares one i between its passes, so without this copy every click handler
            // would call Play(6).
            var row = i;
            var item = LevelWidgets.Button(page, RowPrefix + (i + 1), new Area(x, FirstRowY + i * (Theme.ButtonHeight + Theme.Gap), width, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
            item.Navigation.PanelsToHide.Add(panel);
            item.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.HospitalLoading, Progression.LevelSceneNames.MenuCategory));
            item.Navigation.Button.OnClick(() => menu.Play(row));
            item.Object.SetActive(false);
            // The position in this list must equal the index given to Play: PracticeItem1 is entry
            // 0.
            menu.rows.Add((item.Object, item.Label));
        }
        MenuWidgets.Back(parts, page, panel, parts.MainMenuPanel, name: BackButtonName);
    }
}
