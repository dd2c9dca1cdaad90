/*
 * Builds the dialog that asks whether to skip the investigation and connects its yes button to the
 * hub. Two components on the dialog surface share the work: one holds the texts and the
 * investigation button, the other the diagnosis button, the skip button and the diagnosis marker.
 * Yes calls both, hides the investigation marker and closes the dialog. The hub's buttons must be
 * in the level parts before Build, since they are read at once.
 */
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Screens;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>The confirmation before skipping the investigation: yes opens the diagnosis at once.</summary>
public static class SkipInvestigationLayout
{
    public const string ScreenName = "SkipInvestigationScreen";
    public const int DrawingOrder = 5;

    public static void Build(LevelSceneParts parts)
    {
        const float width = 880, height = 520;
        var (_, panel, surface) = LevelWidgets.Dialog(parts.Root, ScreenName, width, height, DrawingOrder);
        var skip = surface.AddComponent<SkipInvestigationScreenCreator>();
        skip.imageHolder = parts.Images;
        var steps = surface.AddComponent<StepAdvance>();
        steps.imageHolder = parts.Images;
        skip.screenNameText = LevelWidgets.Text(surface, "Title", new Area(48, 40, width - 96, 64), Theme.HeadingSize, Theme.Primary, TextAlign.Center, bold: true);
        skip.warningText = LevelWidgets.Text(surface, "Warning", new Area(48, 128, width - 96, 200), Theme.BodySize, Theme.Ink, TextAlign.Center);
        var (yes, no) = LevelWidgets.Answers(surface, panel, "SkipYes", "SkipNo");
        skip.yesBtnText = yes.Label;
        skip.noBtnText = no.Label;

        skip.investigationButton = parts.StartInvestigationButton.Button;
        steps.toActivate = parts.DiagnosisButton.Button;
        steps.toDeactivate2 = parts.SkipButton.Button;
        steps.indicatorToActivate = parts.DiagnosisMarker;
        yes.Navigation.Button.OnClick(skip.DisableInvestigationButton);
        yes.Navigation.Button.OnClick(steps.ActivateNextStep);
        // The marker is looked up in the parts when yes is clicked, not while building, unlike the
        // buttons and the diagnosis marker above.
        yes.Navigation.Button.OnClick(() => parts.InvestigationMarker.SetActive(false));
        yes.Navigation.PanelsToHide.Add(panel);
        parts.SkipPanel = panel;
        parts.Skip = skip;
    }
}
