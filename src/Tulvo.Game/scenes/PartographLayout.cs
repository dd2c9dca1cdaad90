using System.Globalization;
using System.Numerics;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

/// <summary>
/// The plotting graph of the partograph (card 113 in level 25): cervical dilatation in cm (0–10)
/// against hours since admission in active labour (0–12), the alert line from 4 cm at hour 0 at
/// 1 cm an hour and the action line 4 hours to its right, and the case's two examinations
/// (8 a.m. 4 cm, 12 noon 5 cm) as crosses: the second lies right of the alert line.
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

    /// <summary>The case's vaginal examinations: hours after admission and dilatation in cm.</summary>
    public static readonly Vector2[] Examinations = { new(0, 4), new(4, 5) };

    private const float Width = 1280, Height = 860;
    private const float Left = 128, Top = 136, PlotWidth = 1040, PlotHeight = 600;

    public static void Build(TaskSceneParts tasks)
    {
        var (dialog, panel, surface) = LevelWidgets.Dialog(tasks.Level.Root, ScreenName, Width, Height, DrawingOrder);
        var creator = dialog.AddComponent<PartographCreator>();
        creator.screenNameText = LevelWidgets.Text(surface, "Heading", 48, 32, Width - 200, 72, Theme.HeadingSize, Theme.Primary, TextAlign.Left, bold: true);
        var close = LevelWidgets.Button(surface, CloseButtonName, Width - 48 - 88, 24, 88, 88, Theme.Primary, Theme.OnPrimary, label: Theme.CloseSign);
        close.Navigation.PanelsToHide.Add(panel);

        var plot = surface.CreateChild("Plot");
        plot.Rect.Place(Left, Top, PlotWidth, PlotHeight);
        for (var h = 0; h <= Hours; h++)
        {
            var x = At(h, 0).X;
            Line(plot, "Hour " + Number(h), new Vector2(x, 0), new Vector2(x, PlotHeight), h % 4 == 0 ? 2 : 1, Theme.Outline);
            LevelWidgets.Text(surface, "HourLabel " + Number(h), Left + x - 30, Top + PlotHeight + 12, 60, 40, Theme.SmallSize, Theme.SecondaryInk, TextAlign.Center, text: Number(h));
        }
        for (var cm = 0; cm <= Centimetres; cm++)
        {
            var y = At(0, cm).Y;
            Line(plot, "Cm " + Number(cm), new Vector2(0, y), new Vector2(PlotWidth, y), cm % 5 == 0 ? 2 : 1, Theme.Outline);
            LevelWidgets.Text(surface, "CmLabel " + Number(cm), Left - 88, Top + y - 20, 56, 40, Theme.SmallSize, Theme.SecondaryInk, TextAlign.Right, text: Number(cm));
        }
        var lineHours = Centimetres - AlertStartCm;
        Line(plot, "AlertLine", At(0, AlertStartCm), At(lineHours, Centimetres), 6, Theme.Warning);
        Line(plot, "ActionLine", At(ActionLagHours, AlertStartCm), At(ActionLagHours + lineHours, Centimetres), 6, Theme.Critical);
        for (var i = 0; i < Examinations.Length; i++)
        {
            var point = At(Examinations[i].X, Examinations[i].Y);
            if (i > 0) Line(plot, "Progress " + Number(i), At(Examinations[i - 1].X, Examinations[i - 1].Y), point, 3, Theme.Ink);
            Cross(plot, "Examination " + Number(i + 1), point);
        }
        tasks.PartographPanel = panel;
    }

    /// <summary>Where an hour and a dilatation lie inside the plot (y grows downwards).</summary>
    public static Vector2 At(float hours, float centimetres) =>
        new(hours / Hours * PlotWidth, PlotHeight - centimetres / Centimetres * PlotHeight);

    private static void Cross(SceneObject plot, string name, Vector2 centre)
    {
        const float arm = 20;
        Line(plot, name + " a", centre - new Vector2(arm), centre + new Vector2(arm), 6, Theme.Ink);
        Line(plot, name + " b", centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 6, Theme.Ink);
    }

    // A thin box from one point to another, turned about its middle.
    private static void Line(SceneObject plot, string name, Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        var length = Vector2.Distance(from, to);
        var middle = (from + to) / 2;
        var line = LevelWidgets.Box(plot, name, middle.X - length / 2, middle.Y - thickness / 2, length, thickness, color, thickness / 2);
        line.CatchesPointer = false;
        line.Owner.Rect.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
