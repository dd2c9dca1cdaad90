using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// The two loading screens over the level while it starts: "LoadingScreen" until the level scene is
/// up, and "LoadingScreenHospital", shown by the level buttons, until the level's music starts.
/// </summary>
public static class LoadingLayout
{
    /// <summary>Above every screen of the level.</summary>
    public const int DrawingOrder = 60;

    public static void Build(MenuSceneParts parts)
    {
        var (loading, _) = MenuWidgets.Page(parts.Root, LevelSceneNames.LoadingScreen, DrawingOrder);
        LevelWidgets.Picture(loading, "Icon", new Area((1920 - 192) / 2f, 344, 192, 192), new Sprite("app-icon", "pictures/app-icon.svg"));

        var (hospital, _) = MenuWidgets.Page(parts.Root, MenuPanelNames.HospitalLoading, DrawingOrder + 1);
        LevelWidgets.Picture(hospital, "Icon", new Area((1920 - 192) / 2f, 300, 192, 192), new Sprite("app-icon", "pictures/app-icon.svg"));
        parts.Menu.loadingPatientInfoText = LevelWidgets.Text(hospital, "LoadingText", new Area(MenuWidgets.ColumnX - 200, 540, MenuWidgets.ColumnWidth + 400, 96),
            Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
    }
}
