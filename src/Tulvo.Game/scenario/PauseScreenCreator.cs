using Tulvo.Game.Screens;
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
        Fill(pauseGameText, Ui.PauseTitle, FontRole.Heading);
        Fill(continueBtnText, Ui.PauseContinue, FontRole.ButtonLabel);
    }
}
