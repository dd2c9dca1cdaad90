using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Screens;

/// <summary>
/// The dimmed hint a drop-down list shows while nothing is chosen, and the choice once there is one. The hint
/// can change with the language; it is drawn in the interface's own faces, as the names the server sends are.
/// </summary>
public sealed class ListHint : Component
{
    public Dropdown? list;
    public TextElement? view;
    public Rgba hintColor;
    public Rgba chosenColor;

    private string hint = "";

    public string Hint
    {
        get => hint;
        set
        {
            hint = value;
            Show();
        }
    }

    public void Show()
    {
        if (list is null || view is null) return;
        var chosen = list.ShownText;
        view.Text = chosen.Length > 0 ? chosen : hint;
        view.Color = chosen.Length > 0 ? chosenColor : hintColor;
    }
}
