/*
 * Creates one adapter object under the level root and hands it the screens, buttons and texts that
 * it may change for a special level. Most come straight from the level parts, the rest are found
 * by name, so Build belongs after the layouts that create them.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Outcome;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>The special-level adapter: created after every screen it changes, so its set-up runs after theirs.</summary>
public static class SpecialScenarioLayout
{
    public static void Build(LevelSceneParts parts)
    {
        var adapter = parts.Root.CreateChild("SpecialScenario").AddComponent<SpecialScenarioCreator>();
        adapter.imageHolder = parts.Images;
        adapter.investigationScreen = parts.InvestigationPanel;
        // If the diagnosis screen has not been built yet, this leaves the field null without any
        // error.
        adapter.diagnosisScreen = parts.Root.Find(ReportsLayout.DiagnosisScreenName)?.GetComponent<Platform.Ui.ScreenPanel>();
        adapter.primaryScreen = parts.HubPanel;
        adapter.criticalScreen = parts.CriticalTimeUpPanel;
        // A critical screen that is not found is passed over silently, whereas
        // TaskSceneParts.Critical throws for the same names.
        foreach (var name in new[] { OutcomeLayouts.CriticalDiagnosis, OutcomeLayouts.CriticalManagement })
            if (parts.Root.Find(name)?.GetComponent<Platform.Ui.ScreenPanel>() is { } critical) adapter.otherCriticalScreens.Add(critical);
        adapter.sucessScreen = parts.SuccessPanel;
        adapter.toDiagnosisButton1 = parts.DiagnosisButton;
        adapter.skipInvestigationButton = parts.SkipButton;
        adapter.startInvestigationButton = parts.StartInvestigationButton;
        adapter.startInvestigationButtonSpecial = parts.StartInvestigationButtonSpecial;
        adapter.startManagementButton = parts.ManageButton;
        adapter.startManagementButtonSpecial = parts.ManageButtonSpecial;
        adapter.diagnosisTextOnInvestigationSceen = parts.DiagnosisTextOnInvestigation;
        adapter.replacementManagementText = parts.ReplacementManagementText;
    }
}
