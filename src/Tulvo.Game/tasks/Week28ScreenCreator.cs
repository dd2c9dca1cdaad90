using Tulvo.Game.Content;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tasks;

/// <summary>
/// Between the two parts of the antenatal case: tells how the case goes on at 28 weeks, and its
/// button starts level 30 in a fresh level scene with the points and counters of level 29 kept.
/// </summary>
public sealed class Week28ScreenCreator : UIElementCreator
{
    public TextElement? Msg;
    public TextElement? buttonText;

    public override void SetupUI()
    {
        if (Session.Level_Id != Session.specialScenario1) return;
        if (Msg is not null) Msg.Text = LevelText(WorksheetLayout.LevelData.SpecialMessage);
        FontSlots.Apply(Session, Msg, FontRole.Body);
        Fill(buttonText, WorksheetLayout.Interface.Week28Start, FontRole.ButtonLabel);
    }

    public void Start28thWeekScenario()
    {
        // Set directly: the second part is no new attempt and keeps the first part's score and counters.
        Session.Level_Id = Session.specialScenario2;
        ScreenDirector.Show(LevelSceneNames.LoadingScreen, LevelSceneNames.MenuCategory);
        ScreenDirector.SendGameEvent(LevelSceneNames.UnloadEvent);
        ScreenDirector.SendGameEvent(LevelSceneNames.LoadEvent);
    }
}
