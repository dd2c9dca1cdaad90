using System.Numerics;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes;

/// <summary>Places the active children side by side in rows of at most <see cref="perRow"/>, each row centred.</summary>
public sealed class CenteredRows : Component
{
    public int perRow = 4;
    public Vector2 cellSize = new(100, 100);
    public float spacing = Theme.Gap;

    public override void Update()
    {
        var children = Owner.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        var width = Rect.Size.X;
        for (var i = 0; i < children.Count; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, children.Count - row * perRow);
            var rowWidth = inRow * cellSize.X + (inRow - 1) * spacing;
            var x = (width - rowWidth) / 2 + (i % perRow) * (cellSize.X + spacing);
            var child = children[i].Rect;
            child.AnchorMin = child.AnchorMax = Vector2.Zero;
            child.SizeDelta = cellSize;
            child.AnchoredPosition = new Vector2(x + cellSize.X / 2, row * (cellSize.Y + spacing) + cellSize.Y / 2);
        }
    }
}
