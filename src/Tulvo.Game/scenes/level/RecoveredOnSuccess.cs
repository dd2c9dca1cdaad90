using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Level;

/// <summary>When the level is won, the patient card shows the level's recovered vital signs from the level-charts worksheet.</summary>
public sealed class RecoveredOnSuccess : Component
{
    public PaitentProfileCreator? profile;
    private bool shown;

    public override void Update()
    {
        if (shown || profile is null || !GameManager.Ending.IsWon) return;
        shown = true;
        if (LevelCharts.Recovered(GameManager.Level_Id) is { } signs) profile.ShowRecovered(signs);
    }
}
