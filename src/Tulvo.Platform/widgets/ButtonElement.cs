namespace Tulvo.Platform.Widgets;

/// <summary>A pressable control. Clicks from the pointer need it interactable; clicks from code do not.</summary>
public sealed class ButtonElement : Scene.Component
{
    public bool Interactable { get; set; } = true;

    public List<Action> ClickActions { get; } = new();

    /// <summary>True while the pointer holds it down, for the pressed look.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The first image on the button's object, or else among its descendants.</summary>
    public ImageElement? TargetImage =>
        Owner.GetComponent<ImageElement>() ?? Owner.GetComponentInChildren<ImageElement>();

    /// <summary>The label text, if the button has one.</summary>
    public TextElement? Label => Owner.GetComponentInChildren<TextElement>();

    public void OnClick(Action action) => ClickActions.Add(action);

    /// <summary>Runs the click actions, then the object's click handlers, whatever the interactable flag says.</summary>
    public void InvokeClick()
    {
        foreach (var action in ClickActions.ToArray()) action();
        foreach (var handler in Owner.GetComponents<IClickHandler>().ToArray()) handler.OnButtonClicked();
    }

    internal override Scene.Component CloneShallow()
    {
        var copy = (ButtonElement)base.CloneShallow();
        copy.IsPressed = false;
        return copy;
    }
}
