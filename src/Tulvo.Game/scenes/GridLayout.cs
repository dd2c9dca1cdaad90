using System.Numerics;
using Tulvo.Platform.Scene;

namespace Tulvo.Game.Scenes;

/// <summary>Places the active children in rows of cells, left to right, top to bottom.</summary>
public sealed class GridLayout : Component
{
    public float[] columnWidths = { 100 };
    public float rowHeight = 100;
    public float spacing = Theme.Gap;

    public override void Update()
    {
        var i = 0;
        foreach (var child in Owner.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var column = i % columnWidths.Length;
            var row = i / columnWidths.Length;
            var x = columnWidths.Take(column).Sum() + spacing * column;
            child.Rect.AnchorMin = child.Rect.AnchorMax = Vector2.Zero;
            child.Rect.SizeDelta = new Vector2(columnWidths[column], rowHeight);
            child.Rect.AnchoredPosition = new Vector2(x + columnWidths[column] / 2, row * (rowHeight + spacing) + rowHeight / 2);
            i++;
        }
    }
}
