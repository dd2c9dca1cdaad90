using Tulvo.Game.Content;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>The pause screen: its title and the continue button's label.</summary>
public sealed class PauseScreenCreator : UIElementCreator
{
    public TextElement? pauseGameText;
    public TextElement? continueBtnText;

    public override void SetupUI()
    {
        if (pauseGameText is not null) pauseGameText.Text = InterfaceText(Ui.PauseTitle);
        if (continueBtnText is not null) continueBtnText.Text = InterfaceText(Ui.PauseContinue);
        FontSlots.Apply(pauseGameText, FontRole.Heading);
        FontSlots.Apply(continueBtnText, FontRole.ButtonLabel);
    }
}
