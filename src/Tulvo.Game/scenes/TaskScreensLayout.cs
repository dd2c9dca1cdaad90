using Tulvo.Game.Scenario;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes;

/// <summary>
/// The later screens of a level, laid out once the hub, the investigation, the doctor and the
/// outcome screens exist: diagnosis, patient management, the two definitive-management screens,
/// the 28-week screen, the partograph, the navigation bar's controls, the readers and the tutorial.
/// </summary>
public static class TaskScreensLayout
{
    public static void Build(LevelSceneParts parts)
    {
        var tasks = new TaskSceneParts(parts);
        DiagnosisLayout.Build(tasks);
        PatientManagementLayout.Build(tasks);
        var plan = DefinitiveManagementLayout.Build(tasks, DefinitiveManagementLayout.ScreenName);
        var special = DefinitiveManagementLayout.Build(tasks, DefinitiveManagementLayout.SpecialScreenName);
        special.Screen.countsStepsOnOffer = false;
        tasks.Management.definitiveManagementScreen = plan.Panel;
        tasks.Management.definitiveManagementScreenSpecial = special.Panel;
        Week28Layout.Build(tasks);
        PartographLayout.Build(tasks);
        foreach (var screen in new[] { plan, special })
        {
            screen.Screen.week28Screen = tasks.Week28Panel;
            screen.Screen.plotingGraphImage = tasks.PartographPanel.Owner;
            screen.Plotting.PanelsToShow.Add(tasks.PartographPanel);
        }
        LinkTestReportPlotting(parts, tasks.PartographPanel);
        ReadAloudLayout.Build(tasks);
        NavigationBarLayout.Build(tasks);
        tasks.Bar.caseScenarioText = parts.CasePanel.Owner.Find("Sheet");
        tasks.Bar.reportText = parts.ReportsPanel.Owner.Find("Sheet");
        tasks.Bar.scenarioTextOnManagement = tasks.ManagementPanel.Owner.Find("ManagementCards");
        tasks.Bar.detailsTextForManagementTask = plan.Panel.Owner.Find("CardDetails");
        tasks.Bar.detailsTextForManagementTaskSpl = special.Panel.Owner.Find("CardDetails");
        TutorialLayout.Build(tasks);
        var (debrief, _) = DebriefLayout.Build(tasks);
        OutcomeLayouts.LinkDebrief(parts, debrief, (_, _) => { });
    }

    // The report of the partograph offers the same graph, raised over the tests screen it opens from.
    private static void LinkTestReportPlotting(LevelSceneParts parts, ScreenPanel graph)
    {
        if (parts.Investigation.stepScreenTemplate is not { } template) return;
        foreach (var button in template.SelfAndDescendants().Where(o => o.Name == "Plotting"))
        {
            if (button.GetComponent<ScreenButton>() is not { } navigation) continue;
            navigation.PanelsToShow.Add(graph);
            navigation.Button.OnClick(() => PrimaryScreenCreator.SetDrawingOrder(graph.Owner, DefinitiveManagementScreenCreator.GraphDrawingOrder));
        }
    }
}
