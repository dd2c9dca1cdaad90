/*
 * Lays out the main menu page and connects its buttons to the other screens of the menu scene.
 * Build runs after the level map and certificate layouts, whose panels, groups and certificate it
 * reads from parts, and it stores its own panel, name text, badge and certificate button there for
 * others. Screens built after it are opened by panel name, since parts has no reference to them
 * yet.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The main menu: play (to the level map), settings, leaderboard, the certificate once it is
/// issued, exit; the badge reached, the signed-in name, sound off and on, and the menu tutorial.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>
    /// In front of the level map at 5, and behind the menu tutorial at 20 and the quit dialog at
    /// 40.
    /// </summary>
    public const int DrawingOrder = 10;
    public const string PlayButtonName = "Play";
    public const string SettingsButtonName = "Settings";
    public const string LeaderboardButtonName = "Leaderboard";
    public const string CertificateButtonName = "Certificate";
    public const string ExitButtonName = "Exit";
    public const string MuteButtonName = "MenuSoundOff";
    public const string UnmuteButtonName = "MenuSoundOn";
    public const string HelpButtonName = "MenuHelp";
    public const string BadgeName = "MenuBadge";
    private const float IconSize = 88;

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.MainMenu, DrawingOrder);
        parts.MainMenuPanel = panel;
        parts.MainMenu = page;
        var x = MenuWidgets.ColumnX;
        var width = MenuWidgets.ColumnWidth;
        // Two halves and the gap between them fill the column exactly, so the paired buttons line
        // up with Play.
        var half = (width - Theme.Gap) / 2;
        LevelWidgets.Text(page, "Name", new Area(0, 72, 1920, 96), 72, Theme.Primary, TextAlign.Center, bold: true, text: TitleLayout.GameName);
        parts.PlayerName = LevelWidgets.Text(page, "PlayerName", new Area(x, 176, width, 48), Theme.BodySize, Theme.SecondaryInk, TextAlign.Center);
        parts.MenuBadge = LevelWidgets.Picture(page, BadgeName, new Area((1920 - 192) / 2f, 240, 192, 192), null);
        // The name is read at each opening, not once at build time, so a sign-in made in between
        // shows up. Without a name the text is left empty.
        panel.Opened.Add(() => parts.PlayerName.Text = page.Host.Session.full_name ?? "");

        var play = LevelWidgets.Button(page, PlayButtonName, new Area(x, 480, width, 104), Theme.Done, Theme.OnPrimary);
        parts.Menu.playBtnText = play.Label;
        play.Navigation.PanelsToHide.Add(panel);
        play.Navigation.PanelsToShow.Add(parts.LevelSelectionPanel);
        // Opening a group hides the map's buttons, so showing the selection page alone could bring
        // it back without them.
        play.Navigation.PanelsToShow.Add(parts.LevelMapPanel);
        // A group's panel may still be open from an earlier visit. Hiding them all makes Play
        // start at the map.
        foreach (var group in parts.Groups)
            if (group.Owner.GetComponentInParent<ScreenPanel>() is { } groupPanel) play.Navigation.PanelsToHide.Add(groupPanel);

        var settings = MenuWidgets.Button(parts, page, SettingsButtonName, Ui.SettingsTitle, new Area(x, 608, half, Theme.ButtonHeight), Theme.Primary);
        settings.Navigation.PanelsToHide.Add(panel);
        settings.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.Settings, Progression.LevelSceneNames.MenuCategory));
        var leaderboard = MenuWidgets.Button(parts, page, LeaderboardButtonName, Ui.LeaderboardButton, new Area(x + half + Theme.Gap, 608, half, Theme.ButtonHeight), Theme.Primary);
        leaderboard.Navigation.PanelsToHide.Add(panel);
        leaderboard.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.Leaderboard, Progression.LevelSceneNames.MenuCategory));
        // Accounts is assigned only after this layout is built, so the lambda reads it at the
        // click. Passing the method itself would need the object now, while it is still null.
        leaderboard.Navigation.Button.OnClick(() => parts.Accounts.GetLeaderboard());
        var certificate = MenuWidgets.Button(parts, page, CertificateButtonName, Ui.CertificateButton, new Area(x, 720, half, Theme.ButtonHeight), Theme.Star);
        // Starts disabled; the certificate object is given the button below so that it can enable
        // it. The main menu is not hidden on a click, so it stays open under the certificate.
        certificate.Navigation.Button.Interactable = false;
        certificate.Navigation.PanelsToShow.Add(parts.CertificatePanel);
        parts.CertificateButton = certificate.Navigation.Button;
        parts.Certificate.certificateButton = certificate.Navigation.Button;
        var exit = MenuWidgets.Button(parts, page, ExitButtonName, Ui.ExitButton, new Area(x + half + Theme.Gap, 720, half, Theme.ButtonHeight), Theme.Warning);
        exit.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.Quit, Progression.LevelSceneNames.MenuCategory));

        var iconX = 1920 - Theme.Margin - IconSize;
        var mute = LevelWidgets.Button(page, MuteButtonName, new Area(iconX, Theme.Margin, IconSize, IconSize), Theme.Primary, Theme.OnPrimary);
        Icons.SoundOn(mute.Object, Theme.OnPrimary);
        // Shares its place with the mute button, so only one of them may be active at a time. The
        // menu starts with mute showing, and the tutorial points at whichever is active.
        var unmute = LevelWidgets.Button(page, UnmuteButtonName, new Area(iconX, Theme.Margin, IconSize, IconSize), Theme.Primary, Theme.OnPrimary);
        Icons.SoundOff(unmute.Object, Theme.OnPrimary);
        unmute.Object.SetActive(false);
        mute.Navigation.Button.OnClick(parts.Menu.Mute);
        unmute.Navigation.Button.OnClick(parts.Menu.UnMute);
        parts.Menu.muteButtons.Add(mute.Object);
        parts.Menu.unmuteButtons.Add(unmute.Object);
        var help = LevelWidgets.Button(page, HelpButtonName, new Area(iconX - IconSize - 16, Theme.Margin, IconSize, IconSize), Theme.ToDo, Theme.OnPrimary, label: "?");
        help.Navigation.PanelsToShowByName.Add(new PanelRef(MenuPanelNames.MenuTutorial, Progression.LevelSceneNames.MenuCategory));
    }
}
