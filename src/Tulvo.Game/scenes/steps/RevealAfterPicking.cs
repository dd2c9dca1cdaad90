using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// What belongs to the testing phase (the step start buttons, the hourglass panel) appears once
/// every step has been picked: tests follow the picking, and nothing off the canvas is read out.
/// </summary>
public sealed class RevealAfterPicking : Component
{
    public override void Update()
    {
        var shown = Owner.GetComponentInParent<InvestigationScreenCreator>() is { AllStepsPicked: true };
        var group = Owner.GetOrAddComponent<GroupOpacity>();
        group.Alpha = shown ? 1 : 0;
        group.BlocksPointer = shown;
    }
}
