using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>
/// Draws a step's state: the image takes the colour of its look sprite (to do, done), or its idle
/// colour, or the disabled colour while its button cannot be pressed; its text follows. A locked
/// button is drawn in the disabled colour even when its look is done (the renderer greys every
/// locked button), so its text takes the colour that reads on that grey.
/// </summary>
public sealed class LookTint : Component
{
    public ImageElement? image;
    public ButtonElement? button;
    public TextElement? text;
    public Rgba idle = Theme.Primary;
    public Rgba idleText = Theme.OnPrimary;

    public override void Update()
    {
        if (image is null) return;
        var look = Theme.LookColor(image.Sprite);
        var locked = button is { Interactable: false };
        image.Color = locked ? Theme.Disabled : look ?? idle;
        if (text is not null) text.Color = locked ? Theme.OnDisabled : look is null ? idleText : Theme.OnPrimary;
    }
}
