namespace Tulvo.Platform.Widgets;

/// <summary>A component that reacts to clicks of the button on its own object.</summary>
public interface IClickHandler
{
    void OnButtonClicked();
}
