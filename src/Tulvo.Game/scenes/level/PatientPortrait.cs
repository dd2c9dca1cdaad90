using Tulvo.Game.Scenario;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The patient's portrait follows the patient: as drawn while the health bar is in its first
/// third, unwell in its middle third, critical in its last; well once the level is won and
/// critical once it is lost. Each state is its own picture beside the patient's ("3-unwell.svg").
/// </summary>
public sealed class PatientPortrait : GameComponent
{
    public enum State { Well, Unwell, Critical }

    public PaitentProfileCreator? profile;
    public ImageElement? portrait;
    private Sprite? well;
    private State shown = State.Well;

    public State Current => shown;

    public static State For(float healthFill, bool won, bool lost) => won ? State.Well
        : lost ? State.Critical
        : healthFill switch { < 1f / 3 => State.Well, < 2f / 3 => State.Unwell, _ => State.Critical };

    public override void Update()
    {
        if (profile is null || portrait?.Sprite is not { Path: { } path } sprite) return;
        if (well is null || sprite != StateSprite(well, shown)) well = sprite;
        var fill = profile.HasCountdown ? profile.PatienHelthImage?.FillAmount ?? 0 : 0;
        var state = For(fill, Session.sucessfull == 1, Session.patientCritical == 1);
        if (state == shown && portrait.Sprite == StateSprite(well, state)) return;
        shown = state;
        portrait.Sprite = StateSprite(well, state);
    }

    private static Sprite StateSprite(Sprite well, State state) => state == State.Well || well.Path is null
        ? well
        : well with { Name = $"{well.Name}-{state.ToString().ToLowerInvariant()}", Path = well.Path[..^4] + "-" + state.ToString().ToLowerInvariant() + ".svg" };
}
