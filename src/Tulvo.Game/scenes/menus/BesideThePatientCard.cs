using Tulvo.Game.Progression;
using Tulvo.Game.Scenes.Shared;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>
/// Keeps a menu dialog that may rise during a level (the connection error) where the level's own
/// dialogs stand: centred right of the patient card while a level is played, centred on the screen otherwise.
/// </summary>
public sealed class BesideThePatientCard : Component
{
    public SceneObject? surface;

    public override void Update()
    {
        if (surface is null || !Owner.ActiveInHierarchy) return;
        var size = surface.Rect.Size;
        var inLevel = Host.FindScene(LevelSceneNames.SceneName) is not null;
        var x = inLevel ? Theme.PatientStripWidth + (Theme.ScreenWidth - size.X) / 2 : (Canvas.Width - size.X) / 2;
        var y = inLevel ? Theme.TopBarHeight + (Canvas.Height - Theme.TopBarHeight - size.Y) / 2 : (Canvas.Height - size.Y) / 2;
        surface.Rect.Place(new Area(x, MathF.Round(y), size.X, size.Y));
    }
}
