using System.Numerics;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>Places the active children side by side in rows of at most <see cref="perRow"/>, each row centred.</summary>
public sealed class CenteredRows : Component
{
    public int perRow = 4;
    public Vector2 cellSize = new(100, 100);
    public float spacing = Theme.Gap;

    public override void Update()
    {
        // Indexed loops: a foreach over the read-only list would allocate an enumerator every frame.
        var children = Owner.Children;
        var count = 0;
        for (var c = 0; c < children.Count; c++)
            if (Placed(children[c])) count++;
        var width = Rect.Size.X;
        var i = 0;
        for (var c = 0; c < children.Count; c++)
        {
            var child = children[c];
            if (!Placed(child)) continue;
            var row = i / perRow;
            var inRow = Math.Min(perRow, count - row * perRow);
            var rowWidth = inRow * cellSize.X + (inRow - 1) * spacing;
            var x = (width - rowWidth) / 2 + (i % perRow) * (cellSize.X + spacing);
            child.Rect.AnchorMin = child.Rect.AnchorMax = Vector2.Zero;
            child.Rect.SizeDelta = cellSize;
            child.Rect.AnchoredPosition = new Vector2(x + cellSize.X / 2, row * (cellSize.Y + spacing) + cellSize.Y / 2);
            i++;
        }
    }

    private static bool Placed(SceneObject child) => child.ActiveSelf && !child.IsDestroyed;
}
