using System.Globalization;
using System.Numerics;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// The partograph of the case (card 113 in level 25), laid out as a midwife knows it: the fetal
/// heart rate along the top; the cervix in cm (0–10) against the hours of active labour (0–12)
/// with the named alert line from 4 cm at 1 cm an hour and the action line 4 hours to its right;
/// the descent of the head in fifths on the same grid (5 at the top); the hours and the clock
/// time under it and the contractions in 10 minutes at the foot. The points come from the level's
/// row of the level-charts worksheet and are drawn by <see cref="PartographMarks"/>.
/// </summary>
public static class PartographLayout
{
    public const string ScreenName = "PartographGraph";
    public const string CloseButtonName = "ClosePartograph";
    public const int DrawingOrder = 2;
    public const int Hours = 12;
    public const int Centimetres = 10;
    public const float AlertStartCm = 4;
    public const float ActionLagHours = 4;
    public const float HeartLeast = 100, HeartMost = 180;

    private const float Width = 1360, Height = 960;
    private const float Left = 200, PlotWidth = 1032;
    public const float HeartTop = 128, HeartHeight = 120;
    public const float PlotTop = 288, PlotHeight = 380;
    public const float HoursTop = PlotTop + PlotHeight + 8, HoursTitleTop = HoursTop + 32, TimeTop = HoursTitleTop + 36;
    public const float ContractionsTop = TimeTop + 48, ContractionsHeight = 5 * 18;

    public static void Build(TaskSceneParts tasks)
    {
        var (dialog, panel, surface) = LevelWidgets.Dialog(tasks.Level.Root, ScreenName, Width, Height, DrawingOrder);
        var creator = dialog.AddComponent<PartographCreator>();
        creator.screenNameText = LevelWidgets.Text(surface, "Heading", new Area(48, 24, Width - 200, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Left, bold: true);
        var close = LevelWidgets.Button(surface, CloseButtonName, new Area(Width - 48 - 88, 16, 88, 88), Theme.Primary, Theme.OnPrimary, label: Theme.CloseSign);
        close.Navigation.PanelsToHide.Add(panel);
        var labels = surface.AddComponent<InterfaceLabel>();

        var heart = Area(surface, "HeartRow", HeartTop, HeartHeight);
        Label(surface, labels, "HeartTitle", HeartTop, HeartHeight, Ui.PartographHeartRate);
        foreach (var rate in new[] { HeartLeast, 140f, HeartMost })
        {
            var y = HeartAt(0, rate).Y;
            PlotLines.Line(heart, "Rate " + Number((int)rate), new Vector2(0, y), new Vector2(PlotWidth, y), rate == 140 ? 2 : 1, Theme.Outline);
            Small(surface, "RateLabel " + Number((int)rate), Left + PlotWidth + 8, HeartTop + y - 16, 72, 32, Number((int)rate), TextAlign.Left);
        }

        var plot = Area(surface, "Plot", PlotTop, PlotHeight);
        Label(surface, labels, "CervixTitle", PlotTop, PlotHeight, Ui.PartographCervix);
        for (var h = 0; h <= Hours; h++)
        {
            var x = At(h, 0).X;
            PlotLines.Line(plot, "Hour " + Number(h), new Vector2(x, 0), new Vector2(x, PlotHeight), h % 4 == 0 ? 2 : 1, Theme.Outline);
            PlotLines.Line(heart, "HeartHour " + Number(h), new Vector2(x, 0), new Vector2(x, HeartHeight), 1, Theme.Outline);
            Small(surface, "HourLabel " + Number(h), Left + x - 30, HoursTop, 60, 32, Number(h), TextAlign.Center);
        }
        for (var cm = 0; cm <= Centimetres; cm++)
        {
            var y = At(0, cm).Y;
            PlotLines.Line(plot, "Cm " + Number(cm), new Vector2(0, y), new Vector2(PlotWidth, y), cm % 5 == 0 ? 2 : 1, Theme.Outline);
            Small(surface, "CmLabel " + Number(cm), Left - 56, PlotTop + y - 16, 44, 32, Number(cm), TextAlign.Right);
            if (cm % 2 == 0) Small(surface, "FifthsLabel " + Number(cm / 2), Left + PlotWidth + 8, PlotTop + y - 16, 72, 32, Number(cm / 2) + "/5", TextAlign.Left);
        }
        var lineHours = Centimetres - AlertStartCm;
        PlotLines.Line(plot, "AlertLine", At(0, AlertStartCm), At(lineHours, Centimetres), 6, Theme.Warning);
        PlotLines.Line(plot, "ActionLine", At(ActionLagHours, AlertStartCm), At(ActionLagHours + lineHours, Centimetres), 6, Theme.Critical);
        // Each line is named just right of its top end, clear of both lines.
        LineName(plot, labels, "AlertName", At(lineHours, Centimetres) + new Vector2(12, 0), Ui.PartographAlert, Theme.Warning);
        LineName(plot, labels, "ActionName", At(ActionLagHours + lineHours, Centimetres) + new Vector2(12, 0), Ui.PartographAction, Theme.Critical);

        labels.Bind(LevelWidgets.Text(surface, "HoursTitle", new Area(Left, HoursTitleTop, PlotWidth, 32), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center), Ui.PartographHours, FontRole.Body);
        Label(surface, labels, "TimeTitle", TimeTop, 36, Ui.PartographTime);
        var contractions = Area(surface, "ContractionsRow", ContractionsTop, ContractionsHeight);
        Label(surface, labels, "ContractionsTitle", ContractionsTop, ContractionsHeight, Ui.PartographContractions);
        PlotLines.Line(contractions, "ContractionsFoot", new Vector2(0, ContractionsHeight), new Vector2(PlotWidth, ContractionsHeight), 1, Theme.Outline);
        labels.Bind(LevelWidgets.Text(surface, "Key", new Area(Left, Height - 60, PlotWidth, 40), Theme.SmallSize, Theme.Ink, TextAlign.Left), Ui.PartographKey, FontRole.Body);

        var marks = dialog.AddComponent<PartographMarks>();
        marks.heart = heart;
        marks.plot = plot;
        marks.contractions = contractions;
        marks.timeRow = surface.CreateChild("TimeRow");
        marks.timeRow.Rect.Place(Left, TimeTop, PlotWidth, 36);
        tasks.PartographPanel = panel;
    }

    /// <summary>Where an hour and a dilatation lie inside the plot (y grows downwards).</summary>
    public static Vector2 At(float hours, float centimetres) =>
        new(hours / Hours * PlotWidth, PlotHeight - centimetres / Centimetres * PlotHeight);

    /// <summary>The descent in fifths above the brim on the cervix grid: 5/5 at the top, 0/5 at the foot.</summary>
    public static Vector2 DescentAt(float hours, float fifths) => At(hours, fifths * 2);

    public static Vector2 HeartAt(float hours, float rate) =>
        new(hours / Hours * PlotWidth, HeartHeight - (Math.Clamp(rate, HeartLeast, HeartMost) - HeartLeast) / (HeartMost - HeartLeast) * HeartHeight);

    public static float HourX(float hours) => hours / Hours * PlotWidth;

    private static SceneObject Area(SceneObject surface, string name, float top, float height)
    {
        var area = surface.CreateChild(name);
        area.Rect.Place(Left, top, PlotWidth, height);
        return area;
    }

    // A row's name beside it on the left, as the printed form has it.
    private static void Label(SceneObject surface, InterfaceLabel labels, string name, float top, float height, string cell)
    {
        var text = LevelWidgets.Text(surface, name, new Area(24, top, Left - 88, height), Theme.SmallSize, Theme.Ink, TextAlign.Left, bold: true);
        labels.Bind(text, cell, FontRole.Body);
    }

    private static void LineName(SceneObject plot, InterfaceLabel labels, string name, Vector2 at, string cell, Rgba colour)
    {
        var text = LevelWidgets.Text(plot, name, new Area(at.X, at.Y, 150, 36), Theme.SmallSize, colour, TextAlign.Left, bold: true);
        labels.Bind(text, cell, FontRole.Body);
    }

    private static void Small(SceneObject parent, string name, float x, float y, float w, float h, string text, TextAlign align) =>
        LevelWidgets.Text(parent, name, new Area(x, y, w, h), Theme.SmallSize, Theme.SecondaryInk, align, text: text);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
