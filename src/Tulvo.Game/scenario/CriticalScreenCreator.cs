using Tulvo.Game.Content;
using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>The patient has gone critical: the level is lost. Its message comes from the level-data column it is given.</summary>
public sealed class CriticalScreenCreator : UIElementCreator
{
    public TextElement? msgBody;
    public TextElement? back2LvlSelectionBtnText;
    public string criticalMsgColumn = "";

    public override void SetupUI()
    {
        FillTitle(screenNameText, Ui.CriticalTitle);
        if (msgBody is not null)
            msgBody.Text = criticalMsgColumn.Length == 0
                ? ""
                : ContentWorkbook.ReadText(Host.Spreadsheets, docName, CellRef.FromKey(criticalMsgColumn + rowNo.ToString(System.Globalization.CultureInfo.InvariantCulture)), levelDataSheetID);
        FontSlots.Apply(Session, msgBody, FontRole.Body);
        Fill(back2LvlSelectionBtnText, Ui.CriticalBackButton, FontRole.ButtonLabel);
    }

    public void GoToLevelSelection()
    {
        if (GetComponent<ScreenPanel>() is { } own) ScreenDirector.Hide(own);
        ScreenDirector.ClearHistory();
        ScreenDirector.Show(LevelSceneNames.LevelSelectionScreen, LevelSceneNames.MenuCategory);
        ScreenDirector.SendGameEvent(LevelSceneNames.UnloadEvent);
        SoundHolder.PlayMenuLoop(Host);
    }
}
