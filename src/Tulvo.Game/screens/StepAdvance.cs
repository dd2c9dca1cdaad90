using Tulvo.Game.Content;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Screens;

/// <summary>
/// Unlocks the hub's next step once a task is finished: the next step's buttons become pressable
/// in the "to do" look and its marker comes on; the finished step's buttons take the "done" look.
/// </summary>
public sealed class StepAdvance : Component
{
    public bool finished;
    public ButtonElement? toActivate;
    public ButtonElement? toActivate2;
    public ButtonElement? toDeactivate;
    public ButtonElement? toDeactivate2;
    public SceneObject? indicatorToActivate;
    public SceneObject? indicatorToDeactivate;
    public ImageHolder? imageHolder;

    public void ActivateNextStep()
    {
        if (finished) return;
        finished = true;
        indicatorToActivate?.SetActive(true);
        MarkNext(toActivate);
        MarkNext(toActivate2);
        if (toDeactivate is not null)
        {
            SetButtonLook(toDeactivate, Required(imageHolder)?.greenButtonImages, nameof(ImageHolder.greenButtonImages));
            indicatorToDeactivate?.SetActive(false);
        }
        if (toDeactivate2 is not null)
        {
            SetButtonLook(toDeactivate2, Required(imageHolder)?.greenButtonImages, nameof(ImageHolder.greenButtonImages));
            toDeactivate2.Interactable = false;
        }
    }

    private void MarkNext(ButtonElement? button)
    {
        if (button is null) return;
        button.Interactable = true;
        SetButtonLook(button, Required(imageHolder)?.pinkButtonImages, nameof(ImageHolder.pinkButtonImages));
    }

    private static void SetButtonLook(ButtonElement button, List<Sprite>? looks, string listName)
    {
        if (looks is not null) ImageHolder.SetLook(button.TargetImage, looks, ImageHolder.ButtonLook, listName);
    }
}
