using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Devtools;

/// <summary>For testers: echoes everything a field receives into a text, every change with the field's whole text.</summary>
public sealed class DebugLogin : Component
{
    public TextElement? debugText;
    public InputField? inputField;

    public override void Start()
    {
        if (debugText is not null) debugText.Text = "";
    }

    public void TextChanged()
    {
        if (debugText is not null) debugText.Text = debugText.Text + " " + inputField?.Text;
    }

    public void TexteditEnd()
    {
        if (debugText is not null) debugText.Text = debugText.Text + "\nedit end";
    }
}
