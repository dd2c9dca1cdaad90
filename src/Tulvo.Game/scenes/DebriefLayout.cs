using System.Globalization;
using System.Numerics;
using Tulvo.Game.Debrief;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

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
    private const float ChartWidth = 600, RowHeight = 144, RowGap = 52;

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
        var back = LevelWidgets.Button(screen, BackButtonName, new Area(Theme.ScreenWidth - Theme.Margin - 320, 24, 320, Theme.ButtonHeight), Theme.Primary, Theme.OnPrimary);
        debrief.backLabel = back.Label;
        back.Navigation.PanelsToHide.Add(panel);

        var chartSheet = LevelWidgets.Box(screen, "ChartSheet", new Area(Theme.Margin, 136, ChartWidth + 160, 900), Theme.Surface, Theme.Radius, shadow: true).Owner;
        debrief.chartTitle = LevelWidgets.Text(chartSheet, "ChartTitle", new Area(32, 24, ChartWidth + 96, 48), Theme.ButtonLabelSize, Theme.Primary, TextAlign.Left, bold: true);
        debrief.chart = chartSheet.CreateChild("Chart");
        debrief.chart.Rect.Place(128, 136, ChartWidth, 4 * RowHeight + 3 * RowGap);
        debrief.drawChart = DrawChart;

        const float listX = Theme.Margin + ChartWidth + 160 + Theme.Gap;
        var listSheet = LevelWidgets.Box(screen, "ListSheet", new Area(listX, 136, Theme.ScreenWidth - listX - Theme.Margin, 900), Theme.Surface, Theme.Radius, shadow: true).Owner;
        debrief.body = LevelWidgets.Text(listSheet, "Record", new Area(32, 24, Theme.ScreenWidth - listX - Theme.Margin - 72, 852), Theme.SmallSize, Theme.Ink, TextAlign.TopLeft);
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

    // Investigation (with its tests screens), diagnosis (with the reports), management and the plan, named as on the hub.
    private static void AddTasks(Scenes.LevelSceneParts parts, TaskSceneParts tasks, DebriefRecorder recorder)
    {
        var hub = parts.Hub;
        // The plan is looked for first: the management screen stays shown beneath it.
        var planScreens = new[] { tasks.Management.definitiveManagementScreen?.Owner, tasks.Management.definitiveManagementScreenSpecial?.Owner }.OfType<SceneObject>().ToArray();
        recorder.tasks.Add((() => recorder.PlanTaskName, () => planScreens));
        // The tests screens are cloned when the level starts, so the investigation's screens are looked up as it runs.
        recorder.tasks.Add((() => hub.StartInvestigationBtnText?.Text ?? "", () => parts.Investigation.screenList.Prepend(parts.InvestigationPanel.Owner)));
        var diagnosis = parts.Root.Find(ReportsLayout.DiagnosisScreenName);
        SceneObject[] diagnosisScreens = diagnosis is null ? [parts.ReportsPanel.Owner] : [parts.ReportsPanel.Owner, diagnosis];
        recorder.tasks.Add((() => hub.doADiagonosisBtnText?.Text ?? "", () => diagnosisScreens));
        recorder.diagnosisTask = () => hub.doADiagonosisBtnText?.Text ?? "";
        SceneObject[] management = [tasks.ManagementPanel.Owner];
        recorder.tasks.Add((() => hub.ManagaeNMonitorBtnText?.Text ?? "", () => management));
    }

    // Four rows of signs against the level's time, each choice a numbered dot on the time line at the top.
    private static void DrawChart(LevelRecord record, SceneObject chart)
    {
        var samples = record.Vitals;
        var end = MathF.Max(1, samples.Count > 0 ? samples[^1].Seconds : 1);
        var rows = new (string Name, Func<VitalSample, float> Value, Rgba Colour)[]
        {
            ("Pulse", s => s.Pulse, Theme.ToDo),
            ("BP", s => s.Systolic, Theme.Primary),
            ("Resp", s => s.Respiration, Theme.Done),
            ("Temp", s => s.Temperature, Theme.Warning),
        }
            // A newborn's card shows no blood pressure, so neither does the chart.
            .Where(r => r.Name != "BP" || samples.Any(s => s.Systolic > 0))
            .ToArray();
        for (var r = 0; r < rows.Length; r++)
        {
            var (name, value, colour) = rows[r];
            var top = r * (RowHeight + RowGap);
            var values = samples.Select(value).ToList();
            var least = values.Count > 0 ? values.Min() : 0;
            var most = values.Count > 0 ? values.Max() : 1;
            if (most - least < 1) (least, most) = (least - 1, most + 1);
            PlotLines.Line(chart, name + " foot", new Vector2(0, top + RowHeight), new Vector2(ChartWidth, top + RowHeight), 2, Theme.Outline);
            LevelWidgets.Text(chart, name + " name", new Area(-116, top + RowHeight / 2 - 20, 104, 40), Theme.SmallSize, colour, TextAlign.Right, bold: true, text: name);
            LevelWidgets.Text(chart, name + " most", new Area(-116, top - 8, 104, 32), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Right, text: Number(most));
            LevelWidgets.Text(chart, name + " least", new Area(-116, top + RowHeight - 28, 104, 32), Theme.SmallSize, Theme.SecondaryInk, TextAlign.Right, text: Number(least));
            Vector2 At(float seconds, float v) => new(seconds / end * ChartWidth, top + RowHeight - (v - least) / (most - least) * (RowHeight - 8) - 4);
            for (var i = 1; i < samples.Count; i++)
                PlotLines.Line(chart, $"{name} {i}", At(samples[i - 1].Seconds, values[i - 1]), At(samples[i].Seconds, values[i]), 4, colour);
        }
        for (var i = 0; i < record.Choices.Count; i++)
        {
            var choice = record.Choices[i];
            var x = Math.Clamp(choice.Seconds / end, 0, 1) * ChartWidth;
            var colour = choice.Right ? Theme.Done : Theme.Critical;
            PlotLines.Line(chart, $"Choice {i + 1} line", new Vector2(x, -8), new Vector2(x, 4 * RowHeight + 3 * RowGap), 2, colour with { A = 110 });
            PlotLines.Dot(chart, $"Choice {i + 1}", new Vector2(x, -24), 14, colour);
            LevelWidgets.Text(chart, $"Choice {i + 1} number", new Area(x - 14, -38, 28, 28), 18, Theme.OnPrimary, TextAlign.Center, bold: true, text: (i + 1).ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Number(float value) => value.ToString(value >= 20 ? "0" : "0.#", CultureInfo.InvariantCulture);
}
