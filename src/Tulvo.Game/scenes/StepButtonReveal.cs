using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

/// <summary>A step's start button appears once every step has been picked: tests follow the picking.</summary>
public sealed class StepButtonReveal : Component
{
    public override void Update()
    {
        var shown = Owner.GetComponentInParent<InvestigationScreenCreator>() is { AllStepsPicked: true };
        var group = Owner.GetComponent<GroupOpacity>() ?? Owner.AddComponent<GroupOpacity>();
        group.Alpha = shown ? 1 : 0;
        group.BlocksPointer = shown;
    }
}
