using System.Globalization;
using System.Numerics;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// Draws the case's partograph points, read from the level-charts worksheet when the level
/// starts: X for each cervix examination joined by a line, O for the descent, the fetal heart
/// rate as dots joined by a line, the clock time under each hour and a column of filled squares
/// for the contractions in 10 minutes.
/// </summary>
public sealed class PartographMarks : GameComponent
{
    public SceneObject? heart;
    public SceneObject? plot;
    public SceneObject? contractions;
    public SceneObject? timeRow;

    public Partograph? Shown { get; private set; }

    public override void Start()
    {
        Shown = LevelCharts.PartographOf(Session, Session.Level_Id);
        if (Shown is not { } chart || plot is null) return;
        Join(plot, "Cervix", chart.Cervix.Select(p => PartographLayout.At(p.X, p.Y)).ToList(), Theme.Ink,
            (name, at) => PlotLines.Cross(plot, name, at, Theme.Ink));
        Join(plot, "Descent", chart.Descent.Select(p => PartographLayout.DescentAt(p.X, p.Y)).ToList(), Theme.Primary,
            (name, at) => PlotLines.Ring(plot, name, at, 14, Theme.Primary));
        if (heart is not null)
            Join(heart, "Heart", chart.FetalHeart.Select(p => PartographLayout.HeartAt(p.X, p.Y)).ToList(), Theme.ToDo,
                (name, at) => PlotLines.Dot(heart, name, at, 8, Theme.ToDo));
        if (timeRow is not null)
            for (var h = 0; h <= PartographLayout.Hours; h += 2)
                LevelWidgets.Text(timeRow, "Clock " + h.ToString(CultureInfo.InvariantCulture), new Area(PartographLayout.HourX(h) - 40, 0, 80, 36),
                    Theme.SmallSize, Theme.Ink, TextAlign.Center, text: ((chart.StartHour + h) % 24).ToString("00", CultureInfo.InvariantCulture) + ":00");
        if (contractions is not null)
            foreach (var point in chart.Contractions)
                for (var i = 0; i < (int)point.Y && i < 5; i++)
                    LevelWidgets.Box(contractions, $"Contraction {point.X.ToString(CultureInfo.InvariantCulture)} {i + 1}", new Area(PartographLayout.HourX(point.X) - 12, PartographLayout.ContractionsHeight - (i + 1) * 18, 24, 14), Theme.Primary, 2).CatchesPointer = false;
    }

    private static void Join(SceneObject area, string name, List<Vector2> points, Rgba colour, Action<string, Vector2> mark)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0) PlotLines.Line(area, $"{name} line {i}", points[i - 1], points[i], 3, colour);
            mark($"{name} {i + 1}", points[i]);
        }
    }
}
