using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>
/// Changes the hub for the two special levels, which have no diagnosis and cannot skip the
/// investigation. It must start after the screens it changes; the layout creates it last.
/// </summary>
public sealed class SpecialScenarioCreator : UIElementCreator
{
    public ScreenPanel? diagnosisScreen;
    public ScreenPanel? investigationScreen;
    public ScreenPanel? primaryScreen;
    public ScreenPanel? criticalScreen;
    /// <summary>The level's other critical screens: a special level reaches the critical end through a wrong management card, not the clock.</summary>
    public List<ScreenPanel> otherCriticalScreens = new();
    public ScreenPanel? sucessScreen;
    public ScreenButton? toDiagnosisButton1;
    public ScreenButton? skipInvestigationButton;
    public ScreenButton? startInvestigationButton;
    public ScreenButton? startInvestigationButtonSpecial;
    public ScreenButton? startManagementButton;
    public ScreenButton? startManagementButtonSpecial;
    public TextElement? diagnosisTextOnInvestigationSceen;
    public TextElement? replacementManagementText;

    public override void SetupUI()
    {
        var level = Session.Level_Id;
        if (level != Session.specialScenario1 && level != Session.specialScenario2) return;

        toDiagnosisButton1?.Owner.SetActive(false);
        skipInvestigationButton?.Owner.SetActive(false);
        if (diagnosisScreen is not null) ScreenDirector.Hide(diagnosisScreen, false);

        startInvestigationButton?.Owner.SetActive(false);
        Required(startInvestigationButtonSpecial)?.Owner.SetActive(true);
        var investigationLabel = LabelOf(startInvestigationButtonSpecial);
        if (investigationLabel is not null) investigationLabel.Text = InterfaceText(Ui.HubStartInvestigation);
        if (Required(primaryScreen)?.GetComponent<StepAdvance>() is { } primary)
            primary.toActivate = startInvestigationButtonSpecial?.Button;

        startManagementButton?.Owner.SetActive(false);
        Required(startManagementButtonSpecial)?.Owner.SetActive(true);
        var managementLabel = LabelOf(startManagementButtonSpecial);
        if (managementLabel is not null) managementLabel.Text = InterfaceText(Ui.HubManage);
        var investigation = Required(investigationScreen)?.GetComponent<StepAdvance>();
        if (investigation is not null)
        {
            investigation.toActivate = startManagementButtonSpecial?.Button;
            investigation.toDeactivate = startInvestigationButtonSpecial?.Button;
            // The marker of the hidden diagnosis row must not come on; the management row has no marker of its own.
            investigation.indicatorToActivate = null;
        }

        diagnosisTextOnInvestigationSceen?.Owner.SetActive(false);
        if (replacementManagementText is not null)
        {
            replacementManagementText.Owner.SetActive(true);
            replacementManagementText.Text = InterfaceText(Ui.SpecialNextStep);
        }

        foreach (var screen in otherCriticalScreens.Prepend(criticalScreen))
            if (screen?.GetComponent<CriticalScreenCreator>() is { msgBody: { } criticalMessage })
                criticalMessage.Text = InterfaceText(Ui.SpecialCriticalMessage);

        if (level == Session.specialScenario2)
        {
            Session.AddScore(0);
            if (primaryScreen?.GetComponent<PrimaryScreenCreator>() is { screenNameText: { } title2 }) title2.Text = InterfaceText(Ui.SecondSpecialHubTitle);
            if (sucessScreen?.GetComponent<SuccessScreenCreator>() is { msgBody: { } successMessage })
                successMessage.Text = LevelText(WorksheetLayout.LevelData.SpecialMessage);
        }
        if (level == Session.specialScenario1 && primaryScreen?.GetComponent<PrimaryScreenCreator>() is { screenNameText: { } title1 })
            title1.Text = InterfaceText(Ui.FirstSpecialHubTitle);

        FontSlots.Apply(Session, investigationLabel, FontRole.ButtonLabel);
        FontSlots.Apply(Session, managementLabel, FontRole.ButtonLabel);
        FontSlots.Apply(Session, replacementManagementText, FontRole.Body);
    }

    private static TextElement? LabelOf(ScreenButton? button) => button?.Button.Label;
}
