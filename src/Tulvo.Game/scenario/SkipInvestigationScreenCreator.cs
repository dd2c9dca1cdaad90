using Tulvo.Game.Content;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>Asks the player to confirm skipping the investigation.</summary>
public sealed class SkipInvestigationScreenCreator : UIElementCreator
{
    public ButtonElement? investigationButton;
    public TextElement? warningText;
    public TextElement? yesBtnText;
    public TextElement? noBtnText;

    public override void SetupUI()
    {
        if (screenNameText is not null) screenNameText.Text = InterfaceText(Ui.SkipTitle);
        if (warningText is not null) warningText.Text = InterfaceText(Ui.SkipWarning);
        if (yesBtnText is not null) yesBtnText.Text = InterfaceText(Ui.SkipYes);
        if (noBtnText is not null) noBtnText.Text = InterfaceText(Ui.SkipNo);
        FontSlots.ApplyTitle(screenNameText);
        FontSlots.ApplyTitle(warningText);
        FontSlots.Apply(yesBtnText, FontRole.ButtonLabel);
        FontSlots.Apply(noBtnText, FontRole.ButtonLabel);
        GameLog.Write($"{docName} {levelDataSheetID}");
    }

    public void DisableInvestigationButton()
    {
        if (investigationButton is not null) investigationButton.Interactable = false;
    }
}
