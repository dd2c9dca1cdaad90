using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The menu tutorial as coach marks: one tip at a time, a ring round the main menu's control it
/// names (play, settings, leaderboard, certificate, badge, sound, exit, logout) and the tip beside
/// it; opened again by its help button, it starts from the first tip.
/// </summary>
public static class MenuTutorialLayout
{
    public const int DrawingOrder = 20;
    public const string CloseButtonName = "CloseMenuTutorial";
    public const string NextButtonName = "NextMenuTip";

    public static void Build(MenuSceneParts parts)
    {
        var overlay = parts.Root.CreateChild(MenuPanelNames.MenuTutorial);
        overlay.Rect.Stretch();
        var panel = MenuWidgets.Panel(overlay, shown: false);
        overlay.AddComponent<CanvasLayer>().SortingOrder = DrawingOrder;
        LevelWidgets.Box(overlay, "Backdrop", Theme.Scrim.WithAlpha(0.45f));
        var tutorial = overlay.AddComponent<TutorialLanguage>();
        parts.Menu.tutorialLanguageScript = tutorial;
        // The title sits on a plaque at the foot, clear of the menu it explains.
        var plaque = LevelWidgets.Box(overlay, "TitlePlaque", new Area(MenuWidgets.ColumnX, 1080 - 48 - 80, MenuWidgets.ColumnWidth, 80), Theme.Surface, Theme.Radius, shadow: true);
        plaque.CatchesPointer = false;
        MenuWidgets.Label(parts, plaque.Owner, "Title", Ui.MenuTutorialTitle, new Area(16, 0, MenuWidgets.ColumnWidth - 32, 80), Theme.ButtonLabelSize, Theme.Primary, bold: true,
            hindiRole: FontRole.Heading, englishRole: FontRole.ButtonLabel);

        // The tips' texts, kept in the language in force; the bubble shows the current one.
        var tips = overlay.CreateChild("Tips");
        tips.SetActive(false);
        TextElement Tip(string name) => LevelWidgets.Text(tips, name, new Area(0, 0, CoachMarks.BubbleWidth, 100), Theme.SmallSize, Theme.Ink);
        TextElement Following(string name, string cell) => MenuWidgets.Follow(parts, Tip(name), cell, FontRole.Body, FontRole.Body);
        tutorial.badge = Tip("BadgeHint");
        tutorial.setting = Tip("SettingsHint");
        tutorial.leaderboard = Tip("LeaderboardHint");
        tutorial.exit = Tip("ExitHint");
        tutorial.mute = Tip("SoundHint");

        var menu = parts.MainMenuPanel.Owner;
        Func<SceneObject?> Named(params string[] names) => () => names.Select(n => menu.Find(n)).FirstOrDefault(o => o is { ActiveSelf: true });
        var coach = overlay.AddComponent<CoachMarks>();
        coach.panel = panel;
        coach.marks.AddRange(new (TextElement, Func<SceneObject?>)[]
        {
            (Following("PlayHint", Ui.TutorialPlay), Named(MainMenuLayout.PlayButtonName)),
            (tutorial.setting, Named(MainMenuLayout.SettingsButtonName)),
            (tutorial.leaderboard, Named(MainMenuLayout.LeaderboardButtonName)),
            (Following("CertificateHint", Ui.TutorialCertificate), Named(MainMenuLayout.CertificateButtonName)),
            (tutorial.badge, Named(MainMenuLayout.BadgeName)),
            (tutorial.mute, Named(MainMenuLayout.MuteButtonName, MainMenuLayout.UnmuteButtonName)),
            (tutorial.exit, Named(MainMenuLayout.ExitButtonName)),
            (Following("LogoutHint", Ui.TutorialLogout), Named(Account.AccountFlowsLayout.LogoutButtonName)),
        });
        panel.Opened.Add(coach.Restart);
        CoachMarkLook.Build(overlay, coach, NextButtonName, CloseButtonName, panel, next => MenuWidgets.Follow(parts, next, Ui.TutorialNext));
        parts.TutorialPanel = panel;
    }
}
