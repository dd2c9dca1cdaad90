using Tulvo.Game.Session;
using System.Globalization;
using System.Numerics;
using Tulvo.Game.Debrief;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Scenes.Steps;
using Tulvo.Game.Screens;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenes.Outcome;

/// <summary>
/// The debrief, opened by "What happened" from the success and the critical screens: a sheet over
/// the screens' area with the chart of the patient's signs on the left and the choices, missed
/// steps and task times on the right, which scroll. Its recorder runs from the level's start.
/// </summary>
public static class DebriefLayout
{
    public const string ScreenName = "Debrief";
    public const string OpenButtonName = "WhatHappened";
    public const string BackButtonName = "DebriefBack";
    public const int DrawingOrder = 25;
    private const float ChartWidth = 600, RowHeight = 120, RowGap = 48, ChartTop = 200;
    // Choices close in time stack in up to three lanes of dots above the chart, so that none hides another.
    private const float DotRadius = 14, LaneHeight = 30, Lanes = 3;
    private const float ChartHeight = 4 * RowHeight + 3 * RowGap;

    public static (ScreenPanel Panel, DebriefScreen Screen) Build(TaskSceneParts tasks)
    {
        var parts = tasks.Level;
        var recorder = parts.Root.AddComponent<DebriefRecorder>();
        recorder.profile = parts.Patient;
        recorder.doctor = parts.Doctor;
        recorder.investigation = parts.Investigation;
        recorder.diagnosis = parts.Root.SelfAndDescendants().Select(o => o.GetComponent<Tasks.DiagnosisScreenCreator>()).OfType<Tasks.DiagnosisScreenCreator>().FirstOrDefault();
        AddTasks(parts, tasks, recorder);

        var screen = parts.Root.CreateChild(ScreenName);
        screen.Rect.Stretch(left: Theme.PatientStripWidth);
        var panel = LevelWidgets.Panel(screen, shown: false);
        screen.AddComponent<CanvasLayer>().SortingOrder = DrawingOrder;
        LevelWidgets.Box(screen, "Background", Theme.Background);
        var debrief = screen.AddComponent<DebriefScreen>();
        debrief.recorder = recorder;
        debrief.screenNameText = LevelWidgets.Text(screen, "Heading", new Area(Theme.Margin, 32, Theme.ScreenWidth - 2 * Theme.Margin - 360, 72), Theme.HeadingSize, Theme.Primary, TextAlign.Left, bold: true);
        var back = BackControl.Mark(LevelWidgets.Button(screen, BackButtonName, new Area(Theme.ScreenWidth - Theme.Margin - 320, 24, 320, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary));
        debrief.backLabel = back.Label;
        back.Navigation.PanelsToHide.Add(panel);

        var chartSheet = LevelWidgets.Box(screen, "ChartSheet", new Area(Theme.Margin, 136, ChartWidth + 160, 900), Theme.Surface, Theme.Radius, shadow: true).Owner;
        debrief.chartTitle = LevelWidgets.Text(chartSheet, "ChartTitle", new Area(32, 24, ChartWidth + 96, 48), Theme.ButtonLabelSize, Theme.Primary, TextAlign.Left, bold: true);
        debrief.chart = chartSheet.CreateChild("Chart");
        debrief.chart.Rect.Place(128, ChartTop, ChartWidth, ChartHeight);
        debrief.drawChart = DrawChart;

        const float listX = Theme.Margin + ChartWidth + 160 + Theme.Gap;
        var listSheet = LevelWidgets.Box(screen, "ListSheet", new Area(listX, 136, Theme.ScreenWidth - listX - Theme.Margin, 900), Theme.Surface, Theme.Radius, shadow: true).Owner;
        debrief.body = LevelWidgets.Text(listSheet, "Record", new Area(32, 24, Theme.ScreenWidth - listX - Theme.Margin - 72, 852), Theme.SmallSize, Theme.Ink, TextAlign.TopLeft);
        // Wide enough for a choice's mark, so that its lines hang under its text.
        debrief.body.TabStop = Theme.Size(parts.Root.Host.Session, 40);
        debrief.rightColor = Theme.Done;
        debrief.wrongColor = Theme.Critical;
        LevelWidgets.Scrolling(listSheet, debrief.body);
        panel.Opened.Add(debrief.Fill);
        return (panel, debrief);
    }

    /// <summary>A "What happened" button on an outcome's surface that opens the debrief over it.</summary>
    public static LevelButton OpenButton(SceneObject surface, Area area, ScreenPanel debrief)
    {
        var button = LevelWidgets.Button(surface, OpenButtonName, area, Theme.Surface, Theme.Primary);
        button.Object.GetComponent<ImageElement>()!.OutlineWidth = 3;
        button.Object.GetComponent<ImageElement>()!.OutlineColor = Theme.Primary;
        button.Object.AddComponent<InterfaceLabel>().Bind(button.Label, Content.WorksheetLayout.Interface.DebriefButton, FontRole.ButtonLabel);
        button.Navigation.PanelsToShow.Add(debrief);
        return button;
    }

    // Investigation (with its tests screens), diagnosis (with the reports), management and the plan, each by its debrief name.
    private static void AddTasks(Scenes.Level.LevelSceneParts parts, TaskSceneParts tasks, DebriefRecorder recorder)
    {
        // The plan is looked for first: the management screen stays shown beneath it.
        var planScreens = new[] { tasks.Management.definitiveManagementScreen?.Owner, tasks.Management.definitiveManagementScreenSpecial?.Owner }.OfType<SceneObject>().ToArray();
        recorder.tasks.Add((() => recorder.PlanTaskName, () => planScreens));
        // The tests screens are cloned when the level starts, so the investigation's screens are looked up as it runs.
        recorder.tasks.Add((() => recorder.InvestigationTaskName, () => parts.Investigation.screenList.Prepend(parts.InvestigationPanel.Owner)));
        var diagnosis = parts.Root.Find(ReportsLayout.DiagnosisScreenName);
        SceneObject[] diagnosisScreens = diagnosis is null ? [parts.ReportsPanel.Owner] : [parts.ReportsPanel.Owner, diagnosis];
        recorder.tasks.Add((() => recorder.DiagnosisTaskName, () => diagnosisScreens));
        SceneObject[] management = [tasks.ManagementPanel.Owner];
        recorder.tasks.Add((() => recorder.ManagementTaskName, () => management));
    }

    // Four rows of signs against the level's time, each against its normal range (shaded), a time
    // scale along the foot, each choice a numbered dot on the time line at the top.
    private static void DrawChart(LevelRecord record, SceneObject chart, Func<string, string> word)
    {
        var samples = record.Vitals;
        var end = MathF.Max(1, record.LastSeconds);
        // A newborn's card shows no blood pressure, so neither does the chart.
        var newborn = !samples.Any(s => s.Systolic > 0);
        var rows = new (VitalSign Sign, string Cell, Func<VitalSample, float> Value, Rgba Colour)[]
        {
            (VitalSign.Pulse, Ui.VitalPulse, s => s.Pulse, Theme.ToDo),
            (VitalSign.Systolic, Ui.VitalBp, s => s.Systolic, Theme.Primary),
            (VitalSign.Respiration, Ui.VitalRespiration, s => s.Respiration, Theme.Done),
            (VitalSign.Temperature, Ui.VitalTemperature, s => s.Temperature, Theme.Warning),
        }
            .Where(r => r.Sign != VitalSign.Systolic || !newborn)
            .ToArray();
        for (var r = 0; r < rows.Length; r++)
        {
            var (sign, cell, value, colour) = rows[r];
            var key = sign.ToString();
            var top = r * (RowHeight + RowGap);
            var values = samples.Select(value).ToList();
            var normal = NormalRange.For(sign, newborn);
            var (least, most) = normal.Axis(values);
            float Y(float v) => top + RowHeight - (v - least) / (most - least) * (RowHeight - 8) - 4;
            var band = LevelWidgets.Box(chart, key + " normal", new Area(0, Y(normal.High), ChartWidth, Y(normal.Low) - Y(normal.High)), colour with { A = 38 });
            band.CatchesPointer = false;
            PlotLines.Line(chart, key + " foot", new Vector2(0, top + RowHeight), new Vector2(ChartWidth, top + RowHeight), 2, Theme.Outline);
            var name = LevelWidgets.Text(chart, key + " name", new Area(-124, top + RowHeight / 2 - 20, 112, 40), Theme.SmallSize, colour, TextAlign.Right, bold: true, text: word(cell));
            name.ShrinkToFit = true;
            name.MinFontSize = 16;
            FontSlots.Apply(chart.Host.Session, name, FontRole.Body);
            LevelWidgets.Text(chart, key + " high", new Area(-116, Y(normal.High) - 16, 104, 32), 20, Theme.SecondaryInk, TextAlign.Right, text: Number(normal.High));
            LevelWidgets.Text(chart, key + " low", new Area(-116, Y(normal.Low) - 16, 104, 32), 20, Theme.SecondaryInk, TextAlign.Right, text: Number(normal.Low));
            Vector2 At(float seconds, float v) => new(seconds / end * ChartWidth, Y(v));
            for (var i = 1; i < samples.Count; i++)
                PlotLines.Line(chart, $"{key} {i}", At(samples[i - 1].Seconds, values[i - 1]), At(samples[i].Seconds, values[i]), 4, colour);
        }
        DrawTimeScale(chart, rows.Length * (RowHeight + RowGap) - RowGap, end);
        DrawParts(record, chart, end);
        var lanes = DotLanes(record.Choices.Select(c => Math.Clamp(c.Seconds / end, 0, 1) * ChartWidth).ToList());
        for (var i = 0; i < record.Choices.Count; i++)
        {
            var choice = record.Choices[i];
            var (x, lane) = lanes[i];
            var y = -24 - lane * LaneHeight;
            var colour = choice.Right ? Theme.Done : Theme.Critical;
            PlotLines.Line(chart, $"Choice {i + 1} line", new Vector2(x, y), new Vector2(x, ChartHeight), 2, colour with { A = 110 });
            PlotLines.Dot(chart, $"Choice {i + 1}", new Vector2(x, y), DotRadius, colour);
            LevelWidgets.Text(chart, $"Choice {i + 1} number", new Area(x - DotRadius, y - DotRadius, 2 * DotRadius, 2 * DotRadius), 18, Theme.OnPrimary, TextAlign.Center, bold: true, text: (i + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The lane of each dot: the lowest lane whose last dot is a dot's width away. When every lane is
    /// taken the dot moves right along the lowest lane instead, so the dots never cover each other.
    /// </summary>
    public static List<(float X, int Lane)> DotLanes(IReadOnlyList<float> xs)
    {
        var laneEnds = Enumerable.Repeat(float.NegativeInfinity, (int)Lanes).ToArray();
        var placed = new List<(float X, int Lane)>();
        foreach (var x in xs)
        {
            var lane = Array.FindIndex(laneEnds, e => x - e >= 2 * DotRadius + 2);
            var at = x;
            if (lane < 0)
            {
                lane = Array.IndexOf(laneEnds, laneEnds.Min());
                at = laneEnds[lane] + 2 * DotRadius + 2;
            }
            laneEnds[lane] = at;
            placed.Add((at, lane));
        }
        return placed;
    }

    // A case in two parts: a line where the second part begins, and each part's name under the chart.
    private static void DrawParts(LevelRecord record, SceneObject chart, float end)
    {
        for (var p = 0; p < record.Parts.Count; p++)
        {
            var (seconds, _, name) = record.Parts[p];
            var x = Math.Clamp(seconds / end, 0, 1) * ChartWidth;
            var next = p + 1 < record.Parts.Count ? Math.Clamp(record.Parts[p + 1].Seconds / end, 0, 1) * ChartWidth : ChartWidth;
            if (p > 0) PlotLines.Line(chart, $"Part {p + 1} line", new Vector2(x, 0), new Vector2(x, ChartHeight + 40), 3, Theme.SecondaryInk);
            var label = LevelWidgets.Text(chart, $"Part {p + 1} name", new Area(x + 8, ChartHeight + 40, MathF.Max(160, next - x - 16), 36), Theme.SmallSize, Theme.SecondaryInk, TextAlign.TopLeft, bold: true, text: name);
            label.ShrinkToFit = true;
            label.MinFontSize = Theme.LeastSize;
            FontSlots.Apply(chart.Host.Session, label, FontRole.Body);
        }
    }

    /// <summary>The whole minutes (or, in a short case, seconds) a time scale is marked at: at most seven marks besides zero.</summary>
    public static float TickSeconds(float end) =>
        new[] { 15f, 30, 60, 120, 300, 600, 1200, 1800 }.FirstOrDefault(step => end / step <= 7, 3600);

    // Marks along the foot of the last row, with the time of play under each.
    private static void DrawTimeScale(SceneObject chart, float foot, float end)
    {
        var step = TickSeconds(end);
        for (var t = 0f; t <= end + 0.5f; t += step)
        {
            var x = t / end * ChartWidth;
            var key = "Time " + t.ToString(CultureInfo.InvariantCulture);
            PlotLines.Line(chart, key + " mark", new Vector2(x, foot), new Vector2(x, foot + 10), 2, Theme.SecondaryInk);
            LevelWidgets.Text(chart, key, new Area(x - 40, foot + 10, 80, 28), 20, Theme.SecondaryInk, TextAlign.Center, text: DebriefScreen.Clock(t));
        }
    }

    private static string Number(float value) => value.ToString(value >= 20 && value % 1 == 0 ? "0" : "0.#", CultureInfo.InvariantCulture);
}
