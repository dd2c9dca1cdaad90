using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>Asks whether to leave the level for the level map; leaving records nothing.</summary>
public sealed class BackToLevelSelectionScreenCreator : UIElementCreator
{
    public TextElement? warningText;
    public TextElement? yesBtnText;
    public TextElement? noBtnText;

    public override void SetupUI()
    {
        FillTitle(warningText, Ui.BackToLevelsWarning);
        Fill(yesBtnText, Ui.Yes, FontRole.ButtonLabel);
        Fill(noBtnText, Ui.No, FontRole.ButtonLabel);
    }

    public void GoBackToLevelSelection()
    {
        ScreenDirector.Show(LevelSceneNames.LevelSelectionScreen, LevelSceneNames.MenuCategory);
        ScreenDirector.SendGameEvent(LevelSceneNames.UnloadEvent);
        SoundHolder.PlayMenuLoop(Host);
    }
}
