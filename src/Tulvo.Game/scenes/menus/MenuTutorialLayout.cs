using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The menu tutorial: labels beside the main menu's settings, leaderboard, badge, sound and exit that say what each does.</summary>
public static class MenuTutorialLayout
{
    public const int DrawingOrder = 20;
    public const string CloseButtonName = "CloseMenuTutorial";
    private const float LabelWidth = 440;
    private const float LabelHeight = 96;

    public static void Build(MenuSceneParts parts)
    {
        var overlay = parts.Root.CreateChild(MenuPanelNames.MenuTutorial);
        overlay.Rect.Stretch();
        var panel = MenuWidgets.Panel(overlay, shown: false);
        overlay.AddComponent<CanvasLayer>().SortingOrder = DrawingOrder;
        LevelWidgets.Box(overlay, "Backdrop", Theme.Scrim.WithAlpha(0.45f));
        var tutorial = overlay.AddComponent<TutorialLanguage>();
        parts.Menu.tutorialLanguageScript = tutorial;
        // The title sits on a plaque above the close button, clear of the menu it explains.
        var plaque = LevelWidgets.Box(overlay, "TitlePlaque", new Area(MenuWidgets.ColumnX, 832, MenuWidgets.ColumnWidth, 80), Theme.Surface, Theme.Radius, shadow: true);
        plaque.CatchesPointer = false;
        MenuWidgets.Label(parts, plaque.Owner, "Title", Ui.MenuTutorialTitle, new Area(16, 0, MenuWidgets.ColumnWidth - 32, 80), Theme.ButtonLabelSize, Theme.Primary, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);

        var left = MenuWidgets.ColumnX - Theme.Gap - LabelWidth;
        var right = MenuWidgets.ColumnX + MenuWidgets.ColumnWidth + Theme.Gap;
        // Beside the controls they explain (the main menu's rows stand at y 608 and 720).
        tutorial.badge = Hint(overlay, "BadgeHint", left, 288);
        tutorial.setting = Hint(overlay, "SettingsHint", left, 604);
        tutorial.leaderboard = Hint(overlay, "LeaderboardHint", right, 604);
        tutorial.exit = Hint(overlay, "ExitHint", right, 716);
        tutorial.mute = Hint(overlay, "SoundHint", 1920 - Theme.Margin - LabelWidth, 160);
        var close = LevelWidgets.Button(overlay, CloseButtonName, new Area((1920 - 88) / 2f, 1080 - 48 - 88, 88, 88), Theme.ToDo, Theme.OnPrimary, label: Theme.CloseSign);
        close.Navigation.PanelsToHide.Add(panel);
        parts.TutorialPanel = panel;
    }

    private static TextElement Hint(SceneObject overlay, string name, float x, float y)
    {
        var box = LevelWidgets.Ring(overlay, name, new Area(x, y, LabelWidth, LabelHeight), Theme.Surface, Theme.Radius);
        var text = LevelWidgets.Text(box.Owner, "Text", new Area(16, 8, LabelWidth - 32, LabelHeight - 16), Theme.SmallSize, Theme.Ink, TextAlign.Center);
        text.ShrinkToFit = true;
        text.MinFontSize = 18;
        return text;
    }
}
