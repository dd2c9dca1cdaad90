using System.Numerics;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>
/// Stacks its rows top to bottom at a fixed pitch, leaving out the rows that are hidden, so a
/// level without some steps shows no hole where their buttons would be.
/// </summary>
public sealed class ClosingColumn : Component
{
    public readonly List<SceneObject> rows = new();
    public float top;
    public float pitch = 100;

    public override void Update()
    {
        var y = top;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.ActiveSelf || row.IsDestroyed) continue;
            var size = row.Rect.Size;
            row.Rect.AnchoredPosition = new Vector2(row.Rect.AnchoredPosition.X, y + size.Y / 2);
            y += pitch;
        }
    }
}
