using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;

namespace Tulvo.Game.Scenes.Level;

/// <summary>When the level is won, the patient card shows the level's recovered vital signs from the level-charts worksheet.</summary>
public sealed class RecoveredOnSuccess : GameComponent
{
    public PaitentProfileCreator? profile;
    private bool shown;

    public override void Update()
    {
        if (shown || profile is null || !Session.Ending.IsWon) return;
        shown = true;
        if (LevelCharts.Recovered(Session, Session.Level_Id) is { } signs) profile.ShowRecovered(signs);
    }
}
