using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>
/// A button with navigation: when clicked it runs its click actions, hides and shows its panels
/// (by reference and by name and category) and, when so set, records that in the history.
/// </summary>
public sealed class ScreenButton : Scene.Component, IClickHandler
{
    public List<ScreenPanel> PanelsToShow { get; } = new();

    public List<ScreenPanel> PanelsToHide { get; } = new();

    public List<PanelRef> PanelsToShowByName { get; } = new();

    public List<PanelRef> PanelsToHideByName { get; } = new();

    public bool Animate { get; set; } = true;

    public bool RecordInHistory { get; set; }

    /// <summary>A back button undoes the last recorded navigation instead.</summary>
    public bool IsBackButton { get; set; }

    public ButtonElement Button => Owner.GetOrAddComponent<ButtonElement>();

    public override void Awake() => _ = Button;

    /// <summary>Everything a press does, from code.</summary>
    public void Click() => Button.InvokeClick();

    void IClickHandler.OnButtonClicked()
    {
        if (IsBackButton)
        {
            ScreenDirector.Back();
            return;
        }
        var hidden = PanelsToHide.Concat(PanelsToHideByName.SelectMany(r => ScreenDirector.Find(r.Name, r.Category))).ToList();
        var shown = PanelsToShow.Concat(PanelsToShowByName.SelectMany(r => ScreenDirector.Find(r.Name, r.Category))).ToList();
        foreach (var panel in hidden) ScreenDirector.Hide(panel, Animate);
        foreach (var panel in shown) ScreenDirector.Show(panel, Animate);
        if (RecordInHistory && (shown.Count > 0 || hidden.Count > 0))
            ScreenDirector.RecordNavigation(shown, hidden);
    }
}
