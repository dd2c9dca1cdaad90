using Tulvo.Game.Screens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>Fills fixed labels of a layout from the interface worksheet when the screen starts.</summary>
public sealed class InterfaceLabel : UIElementCreator
{
    private readonly List<(TextElement Text, string Cell, FontRole Role)> labels = new();

    public InterfaceLabel Bind(TextElement text, string cell, FontRole role)
    {
        labels.Add((text, cell, role));
        return this;
    }

    public override void SetupUI()
    {
        foreach (var (text, cell, role) in labels)
        {
            text.Text = InterfaceText(cell);
            FontSlots.Apply(Session, text, role);
        }
    }
}
