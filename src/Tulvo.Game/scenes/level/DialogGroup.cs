using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes.Level;

/// <summary>
/// The level's dialogs that follow each other in play (the doctor, a confirmation, an outcome):
/// one is open at a time, so the one beneath is closed before the next opens. The pause and quit
/// dialogs stand over them and are not in the group.
/// </summary>
public sealed class DialogGroup : Component
{
    private readonly List<ScreenPanel> dialogs = new();

    public IReadOnlyList<ScreenPanel> Dialogs => dialogs;

    public void Add(ScreenPanel dialog)
    {
        dialogs.Add(dialog);
        dialog.Opened.Add(() => CloseAllBut(dialog));
    }

    private void CloseAllBut(ScreenPanel opened)
    {
        foreach (var dialog in dialogs)
            if (dialog != opened && dialog.IsShown) dialog.Hide(animate: false);
    }
}
