using Tulvo.Game.Screens;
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
        FillTitle(screenNameText, Ui.SkipTitle);
        FillTitle(warningText, Ui.SkipWarning);
        Fill(yesBtnText, Ui.SkipYes, FontRole.ButtonLabel);
        Fill(noBtnText, Ui.SkipNo, FontRole.ButtonLabel);
        Host.Log.Write($"{docName} {levelDataSheetID}");
    }

    public void DisableInvestigationButton()
    {
        if (investigationButton is not null) investigationButton.Interactable = false;
    }
}
