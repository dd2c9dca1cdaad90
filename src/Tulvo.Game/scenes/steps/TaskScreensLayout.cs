/*
 * Builds the later screens of a level in a fixed order and then links them to each other. One
 * TaskSceneParts is passed to the layouts, each storing what the following ones read. The
 * definitive management layout runs twice, for the normal and the special screen, and both are
 * linked to the 28-week screen and the partograph once those exist. The private helpers add the
 * action card button to the debrief and let the test report open the partograph.
 */
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Game.Scenario;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes.Steps;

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
        // This loop has to follow the 28-week and partograph layouts, because it reads the panels
        // they leave in the task parts.
        foreach (var screen in new[] { plan, special })
        {
            screen.Screen.week28Screen = tasks.Week28Panel;
            screen.Screen.plotingGraphImage = tasks.PartographPanel.Owner;
            screen.Plotting.PanelsToShow.Add(tasks.PartographPanel);
        }
        LinkTestReportPlotting(parts, tasks.PartographPanel);
        ReadAloudLayout.Build(tasks);
        NavigationBarLayout.Build(tasks);
        // The bar must have been set by now. These objects are found by name, so renaming "Sheet",
        // "ManagementCards" or "CardDetails" in a layout means changing it here as well.
        tasks.Bar.caseScenarioText = parts.CasePanel.Owner.Find("Sheet");
        tasks.Bar.reportText = parts.ReportsPanel.Owner.Find("Sheet");
        tasks.Bar.scenarioTextOnManagement = tasks.ManagementPanel.Owner.Find("ManagementCards");
        tasks.Bar.detailsTextForManagementTask = plan.Panel.Owner.Find("CardDetails");
        tasks.Bar.detailsTextForManagementTaskSpl = special.Panel.Owner.Find("CardDetails");
        TutorialLayout.Build(tasks);
        var (debrief, _) = DebriefLayout.Build(tasks);
        // The callback holds the normal plan's screen, so the action card button is tied to that
        // one and not to the special screen.
        OutcomeLayouts.LinkDebrief(parts, debrief, (surface, area) => ActionCard(surface, area, plan.Screen));
    }

    /// <summary>
    /// Adds the save button at the given area with two centred lines of text below it. The lower
    /// line starts 36 under the button and is 28 high, so the caller must leave 64 free beneath the
    /// area.
    /// </summary>
    private static void ActionCard(SceneObject surface, Area area, Tasks.DefinitiveManagementScreenCreator plan)
    {
        var button = LevelWidgets.Button(surface, "SaveActionCard", area, Theme.Surface, Theme.Primary);
        button.Object.GetComponent<Platform.Widgets.ImageElement>()!.OutlineWidth = 3;
        button.Object.GetComponent<Platform.Widgets.ImageElement>()!.OutlineColor = Theme.Primary;
        var saver = button.Object.AddComponent<ActionCardButton>();
        saver.plan = plan;
        saver.label = button.Label;
        var width = surface.Rect.Size.X;
        saver.status = LevelWidgets.Text(surface, "ActionCardStatus", new Area(48, area.Y + area.Height + 6, width - 96, 32), Theme.SmallSize, Theme.SecondaryInk, Platform.Widgets.TextAlign.Center);
        saver.where = LevelWidgets.Text(surface, "ActionCardFolder", new Area(48, area.Y + area.Height + 36, width - 96, 28), 18, Theme.SecondaryInk, Platform.Widgets.TextAlign.Center);
        button.Navigation.Button.OnClick(saver.Save);
    }

    // The report of the partograph offers the same graph, raised over the tests screen it opens from.
    private static void LinkTestReportPlotting(LevelSceneParts parts, ScreenPanel graph)
    {
        // Without a tests screen template there is nothing to link. The template itself is
        // changed, so this must run before the investigation copies it for its steps.
        if (parts.Investigation.stepScreenTemplate is not { } template) return;
        // The name must match the button that TestsScreenTemplate creates. If none matches, the
        // loop does nothing and the button opens no graph.
        foreach (var button in template.SelfAndDescendants().Where(o => o.Name == "Plotting"))
        {
            if (button.GetComponent<ScreenButton>() is not { } navigation) continue;
            navigation.PanelsToShow.Add(graph);
            // The order is set on each click rather than once here, because the same graph panel
            // is also opened from the two plan screens.
            navigation.Button.OnClick(() => PrimaryScreenCreator.SetDrawingOrder(graph.Owner, DefinitiveManagementScreenCreator.GraphDrawingOrder));
        }
    }
}
