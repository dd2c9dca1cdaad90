using Tulvo.Game.Screens;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>The pause screen: its title, what pausing does and the continue button's label.</summary>
public sealed class PauseScreenCreator : UIElementCreator
{
    public TextElement? pauseGameText;
    public TextElement? pauseExplainedText;
    public TextElement? continueBtnText;

    public override void SetupUI()
    {
        Fill(pauseGameText, Ui.PauseTitle, FontRole.Heading);
        Fill(pauseExplainedText, Ui.PauseExplained, FontRole.Body);
        Fill(continueBtnText, Ui.PauseContinue, FontRole.ButtonLabel);
    }
}
