using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>The bar along the top of the screens: the running score and the way home.</summary>
public static class TopBarLayout
{
    public const string HomeButtonName = "Home";

    public static void Build(LevelSceneParts parts)
    {
        var bar = parts.Root.CreateChild("TopBar");
        bar.Rect.Place(Theme.PatientStripWidth, 0, Theme.ScreenWidth, Theme.TopBarHeight);
        bar.AddComponent<CanvasLayer>().SortingOrder = 1;
        LevelWidgets.Box(bar, "Bar", Theme.Primary);
        // The running points, named, with the star that the doctor's points fly to.
        LevelWidgets.Text(bar, "PointsStar", new Area(Theme.Margin, 0, 48, Theme.TopBarHeight), 40, Theme.Star, TextAlign.Center, text: Theme.StarSign);
        var label = LevelWidgets.Text(bar, "PointsLabel", new Area(Theme.Margin + 56, 0, 180, Theme.TopBarHeight), Theme.SmallSize, Theme.OnPrimary, TextAlign.Left);
        bar.AddComponent<InterfaceLabel>().Bind(label, Content.WorksheetLayout.Interface.PointsLabel, Platform.Widgets.FontRole.Body);
        var score = LevelWidgets.Text(bar, "ScoreText", new Area(Theme.Margin + 240, 0, 200, Theme.TopBarHeight), Theme.ButtonLabelSize, Theme.OnPrimary, bold: true,
            text: "0");
        bar.Host.Session.scoreText = score;
        // A house, not the ×, which closes a panel: Home leaves the case for the cases.
        var home = LevelWidgets.Button(bar, HomeButtonName, new Area(Theme.ScreenWidth - Theme.Margin - 88, 4, 88, 88), Theme.PatientStrip, Theme.OnPrimary);
        Icons.Home(home.Object, Theme.OnPrimary, Theme.PatientStrip);
        home.Navigation.PanelsToShow.Add(parts.BackToLevelsPanel);
        parts.HomeButton = home.Object;
        parts.Patient.HomeButton = home.Object;
    }
}
