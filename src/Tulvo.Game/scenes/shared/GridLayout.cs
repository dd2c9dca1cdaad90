using System.Numerics;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>Places the active children in rows of cells, left to right, top to bottom.</summary>
public sealed class GridLayout : Component
{
    public float[] columnWidths = { 100 };
    public float rowHeight = 100;
    public float spacing = Theme.Gap;

    public override void Update()
    {
        // Runs every frame: an indexed loop and a running x, so it allocates nothing.
        var children = Owner.Children;
        var i = 0;
        var x = 0f;
        for (var c = 0; c < children.Count; c++)
        {
            var child = children[c];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var column = i % columnWidths.Length;
            var row = i / columnWidths.Length;
            if (column == 0) x = 0;
            child.Rect.AnchorMin = child.Rect.AnchorMax = Vector2.Zero;
            child.Rect.SizeDelta = new Vector2(columnWidths[column], rowHeight);
            child.Rect.AnchoredPosition = new Vector2(x + columnWidths[column] / 2, row * (rowHeight + spacing) + rowHeight / 2);
            x += columnWidths[column] + spacing;
            i++;
        }
    }
}
