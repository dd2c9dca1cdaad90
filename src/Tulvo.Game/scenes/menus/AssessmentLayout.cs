/*
 * Builds the supervisor's way into an assessment: a main menu button, a page asking for the code
 * and a page for picking cases. One AssessmentMenu component on the main menu object holds the
 * state, so Build hands it the code, both panels, the fields and the buttons, and wires the clicks
 * to its methods. The menu button swaps the main menu for the code page, and the Open button there
 * runs CheckCode. No panel link leads from the code page to the pick page; the component gets both
 * panels instead. With a null code nothing is built at all.
 */
using System.Globalization;
using Tulvo.Game.Practice;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Account;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The main menu's "Assessment" button, there only when the settings give a code; the page that
/// asks for the code; the page where the supervisor picks the cases, one button per case.
/// </summary>
public static class AssessmentLayout
{
    public const string ButtonName = "Assessment";
    public const string CodePageName = "AssessmentCodePage";
    public const string CodeFieldName = "AssessmentCode";
    public const string OpenButtonName = "AssessmentOpen";
    public const string PickPageName = "AssessmentPick";
    public const string StartButtonName = "AssessmentStart";
    public const string LevelButtonPrefix = "AssessLevel";
    public const int DrawingOrder = 11;
    /// <summary>
    /// Used both to centre the grid and to split levels into rows, so the two stay in step when it
    /// changes.
    /// </summary>
    private const int Columns = 10;
    private const float LevelButtonSize = 120;

    public static void Build(MenuSceneParts parts, string? code)
    {
        if (code is null) return;
        var x = MenuWidgets.ColumnX;
        var width = MenuWidgets.ColumnWidth;
        // Two halves and one gap fill the menu column exactly; this button takes the right half of
        // the row at PracticeLayout.RowY.
        var half = (width - Theme.Gap) / 2;
        var menu = parts.MainMenu.AddComponent<AssessmentMenu>();
        menu.code = new AssessmentCode(code);
        menu.sceneManager = parts.SceneManager;
        // The unpicked colour is the one the level buttons are created with below, so an untouched
        // button already looks unpicked.
        menu.pickedColour = Theme.Done;
        menu.unpickedColour = Theme.Surface;
        var open = LevelWidgets.Button(parts.MainMenu, ButtonName, new Area(x + half + Theme.Gap, PracticeLayout.RowY, half, Theme.ButtonHeight), Theme.Surface, Theme.Primary, label: AssessmentTexts.Button);
        MenuWidgets.Follow(parts, open.Label, Ui.AssessmentButton);

        var (codePage, codePanel) = MenuWidgets.Page(parts.Root, CodePageName, DrawingOrder);
        menu.codePanel = codePanel;
        MenuWidgets.Follow(parts, LevelWidgets.Text(codePage, "Title", new Area(Theme.Margin, MenuWidgets.PageTitleY, 1920 - 2 * Theme.Margin, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true, text: AssessmentTexts.CodeTitle), Ui.AssessmentCodeTitle, FontRole.Heading);
        menu.codeMessage = LevelWidgets.Text(codePage, "Message", new Area(x - 120, 240, width + 240, 72), Theme.BodySize, Theme.SecondaryInk, TextAlign.Center);
        // Half the column wide and starting a quarter in, so the field and the Open button below
        // it are centred in the column.
        menu.codeField = FormFields.Input(codePage, CodeFieldName, x + width / 4, 360, width / 2, AssessmentTexts.CodePlaceholder, CharacterSet.Digits, AssessmentCode.Digits);
        var check = LevelWidgets.Button(codePage, OpenButtonName, new Area(x + width / 4, 480, width / 2, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: AssessmentTexts.Open);
        MenuWidgets.Follow(parts, check.Label, Ui.AssessmentOpen);
        check.Navigation.Button.OnClick(menu.CheckCode);
        Back(parts, codePage, codePanel, parts.MainMenuPanel);
        open.Navigation.PanelsToHide.Add(parts.MainMenuPanel);
        open.Navigation.PanelsToShow.Add(codePanel);
        // Hung on the panel rather than on the menu button, so that it runs on the panel's
        // opening.
        codePanel.Opened.Add(menu.OpenCode);

        var (pickPage, pickPanel) = MenuWidgets.Page(parts.Root, PickPageName, DrawingOrder);
        menu.pickPanel = pickPanel;
        MenuWidgets.Follow(parts, LevelWidgets.Text(pickPage, "Title", new Area(Theme.Margin, MenuWidgets.PageTitleY, 1920 - 2 * Theme.Margin, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true, text: AssessmentTexts.PickTitle), Ui.AssessmentPickTitle, FontRole.Heading);
        // Ten buttons take 1200 and the nine gaps between them the rest; half of what remains of
        // 1920 is the left margin.
        var gridX = (1920 - Columns * LevelButtonSize - (Columns - 1) * Theme.Gap) / 2;
        // Levels are numbered on from 1 across all the groups, so the count is the sum of the
        // groups' lengths and a new level gets its button without a change here.
        for (var level = 1; level <= LevelGroups.Levels.Sum(g => g.Length); level++)
        {
            // Counted from zero for the division: level 1 falls in row 0, column 0, level 10 in
            // row 0, column 9, and level 11 in row 1, column 0.
            var (row, column) = Math.DivRem(level - 1, Columns);
            // A copy for the click handler. The loop variable is shared by all the closures, so
            // without the copy every button would toggle the number one past the last level.
            var number = level;
            var button = LevelWidgets.Button(pickPage, LevelButtonPrefix + number.ToString(CultureInfo.InvariantCulture),
                new Area(gridX + column * (LevelButtonSize + Theme.Gap), 240 + row * (LevelButtonSize + Theme.Gap), LevelButtonSize, LevelButtonSize),
                Theme.Surface, Theme.Primary, label: number.ToString(CultureInfo.InvariantCulture));
            button.Navigation.Button.OnClick(() => menu.Toggle(number));
            // The image is kept with its level number so that the menu can recolour the button
            // when its case is picked or dropped.
            menu.levelButtons.Add((number, button.Object.GetComponent<ImageElement>()!));
        }
        // Starts disabled, as no case is picked yet; the menu receives the button below to switch
        // it. It stands at y 760, and a third grid row ends at 600 plus two gaps, so more rows
        // need this position checked.
        var start = LevelWidgets.Button(pickPage, StartButtonName, new Area(x, 760, width, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, interactable: false, label: AssessmentTexts.Start);
        MenuWidgets.Follow(parts, start.Label, Ui.AssessmentStart);
        start.Navigation.Button.OnClick(menu.StartAssessment);
        menu.startButton = start.Navigation.Button;
        Back(parts, pickPage, pickPanel, parts.MainMenuPanel);
    }

    /// <summary>
    /// Both pages pass the main menu as the target, so going back from the pick page skips the code
    /// page.
    /// </summary>
    private static void Back(MenuSceneParts parts, SceneObject page, ScreenPanel from, ScreenPanel to)
    {
        var back = BackControl.Mark(LevelWidgets.Button(page, "Back", new Area(Theme.Margin, Theme.Margin, MenuWidgets.BackButtonWidth, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary, label: AssessmentTexts.Back));
        MenuWidgets.Follow(parts, back.Label, Ui.AssessmentBack);
        back.Navigation.PanelsToHide.Add(from);
        back.Navigation.PanelsToShow.Add(to);
    }
}
