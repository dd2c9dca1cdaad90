using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The health bar in the theme: it fills as the patient's time runs out, green while there is
/// time, then the warning colour, then critical for the last third. A level without a countdown
/// shows no bar at all rather than an empty one.
/// </summary>
public sealed class HealthBarLook : Component
{
    public PaitentProfileCreator? profile;
    public ImageElement? bar;
    public SceneObject? track;

    public override void Update()
    {
        if (profile is null || bar is null) return;
        var shown = profile.HasCountdown;
        if (track is not null && track.ActiveSelf != shown) track.SetActive(shown);
        if (bar.Owner.ActiveSelf != shown) bar.Owner.SetActive(shown);
        bar.Color = bar.FillAmount switch
        {
            < 1f / 3 => Theme.Done,
            < 2f / 3 => Theme.Warning,
            _ => Theme.Critical,
        };
    }
}
