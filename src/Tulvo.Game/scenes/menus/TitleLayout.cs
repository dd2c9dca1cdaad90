/*
 * Builds the title page, the one page here that starts shown, and gives its TitleScreen component
 * the loading bar, the menu script and the sign-in, main menu and level selection panels. Those
 * are copied out of parts during Build, so they must be set before it runs. The page's panel and
 * component are then stored in parts.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>The title: the game's name and icon on the primary colour, and a loading bar that empties over three seconds.</summary>
public static class TitleLayout
{
    public const int DrawingOrder = 50;
    public const string GameName = "Tulvo";
    private const float BarWidth = 720;
    private const float BarHeight = 24;

    public static void Build(MenuSceneParts parts)
    {
        var (page, panel) = MenuWidgets.Page(parts.Root, MenuPanelNames.Title, DrawingOrder, shown: true);
        // MenuWidgets.Page creates this box under exactly this name; renaming it there would make
        // the lookup fail here.
        page.Find("Background")!.GetComponent<ImageElement>()!.Color = Theme.Primary;
        LevelWidgets.Picture(page, "Icon", new Area((1920 - 256) / 2f, 260, 256, 256), new Sprite("app-icon", "pictures/app-icon.svg"));
        LevelWidgets.Text(page, "Name", new Area(0, 560, 1920, 120), 96, Theme.OnPrimary, TextAlign.Center, bold: true, text: GameName);
        LevelWidgets.Box(page, "BarTrack", new Area((1920 - BarWidth) / 2, 760, BarWidth, BarHeight), Theme.PatientStrip, BarHeight / 2);
        // Covers the track exactly, so the track appears wherever the fill has drawn back.
        var bar = LevelWidgets.Box(page, "LoadingBar", new Area((1920 - BarWidth) / 2, 760, BarWidth, BarHeight), Theme.Star, BarHeight / 2);
        bar.Fill = FillMethod.Horizontal;
        var title = page.AddComponent<TitleScreen>();
        title.loadingBG = bar;
        title.loginWithPhoneNo = parts.SignInPanel;
        title.mainMenuScreen = parts.MainMenuPanel;
        title.leveleSelection = parts.LevelSelectionPanel;
        title.MenuScreenScript = parts.Menu;
        parts.TitlePanel = panel;
        parts.Title = title;
    }
}
