using System.Globalization;
using Tulvo.Game.Progression;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Devtools;

/// <summary>For testers: unlocks a level group by its index (0 for the first), with its badge, as completing the group before it would.</summary>
public sealed class DebugPanel : Component
{
    public InputField? levelNo;
    public List<ScenarioSelectionCreator> levels = new();

    /// <summary>Set to say why an entry was refused.</summary>
    public TextElement? message;

    public void CompleteLevel()
    {
        var text = levelNo?.Text ?? "";
        Host.Log.Write(text);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var i) || i < 0 || i >= levels.Count)
        {
            var refusal = $"\"{text}\" is not a group index from 0 to {levels.Count - 1}";
            Host.Log.Write(refusal);
            if (message is not null) message.Text = refusal;
            return;
        }
        if (message is not null) message.Text = "";
        levels[i].KeptOpen = true;
        levels[i].unLocked = 1;
        levels[i].UnlockScenarios();
    }
}
