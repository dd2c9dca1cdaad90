using SkiaSharp;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Rendering;

/// <summary>
/// Finds the objects of a frame that nothing of would be seen: pictures and panels off the canvas,
/// or wholly under opaque panels drawn later; and the part of the canvas opaque panels cover, which
/// need not be cleared first. Only whole pixels inside an opaque, unrotated panel count as
/// covering, so what is left out could not have changed a pixel.
/// </summary>
public sealed class OcclusionCuller : IDisposable
{
    private readonly SpriteCache _sprites;
    private readonly float _shadowReach;
    private readonly SKRegion _covered = new();
    private readonly List<bool> _hidden = new();

    public OcclusionCuller(SpriteCache sprites, Theme theme)
    {
        _sprites = sprites;
        _shadowReach = theme.ShadowBlurReach + Math.Abs(theme.ShadowOffsetY);
    }

    public bool IsHidden(int index) => _hidden[index];

    /// <summary>The whole pixels that opaque panels of the last marked frame cover.</summary>
    public SKRegion Covered => _covered;

    /// <summary>Marks the hidden objects and works out <see cref="Covered"/>.</summary>
    public void Mark(IReadOnlyList<DrawnObject> frame, SKRectI canvas)
    {
        _covered.SetEmpty();
        _hidden.Clear();
        for (var i = 0; i < frame.Count; i++) _hidden.Add(false);
        for (var i = frame.Count - 1; i >= 0; i--)
        {
            var drawn = frame[i];
            if (DrawsOnlyImages(drawn) && BoundsOf(drawn) is { } bounds)
            {
                var onCanvas = SKRectI.Intersect(bounds, canvas);
                if (onCanvas.IsEmpty || _covered.Contains(onCanvas))
                {
                    _hidden[i] = true;
                    continue;
                }
            }
            AddOpaque(drawn);
        }
    }

    // Texts, focus rings and open lists have no bounds known here, so objects with them are always drawn.
    private static bool DrawsOnlyImages(DrawnObject drawn)
    {
        var any = false;
        var components = drawn.Obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ImageElement:
                    any = true;
                    break;
                case TextElement or InputField or Dropdown:
                    return false;
            }
        }
        return any;
    }

    private SKRectI? BoundsOf(DrawnObject drawn)
    {
        var local = drawn.Rect;
        var components = drawn.Obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ImageElement { Shadow: true })
            {
                local.Inflate(_shadowReach, _shadowReach);
                break;
            }
        var device = drawn.Matrix.MapRect(local);
        if (!float.IsFinite(device.Left) || !float.IsFinite(device.Right) || !float.IsFinite(device.Top) || !float.IsFinite(device.Bottom)) return null;
        return new SKRectI((int)MathF.Floor(device.Left) - 1, (int)MathF.Floor(device.Top) - 1, (int)MathF.Ceiling(device.Right) + 1, (int)MathF.Ceiling(device.Bottom) + 1);
    }

    private void AddOpaque(DrawnObject drawn)
    {
        var m = drawn.Matrix;
        if (drawn.Alpha < 1 || m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0) return;
        var components = drawn.Obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ImageElement image || image.Color.A < 255) continue;
            if (image.Fill != FillMethod.None && image.FillAmount < 1) continue;
            if (_sprites.MayDraw(image.Sprite)) continue;
            var device = m.MapRect(drawn.Rect);
            var radiusX = image.CornerRadius * m.ScaleX;
            var radiusY = image.CornerRadius * m.ScaleY;
            // A rounded panel surely covers the cross left when its corners are cut away.
            Cover(device.Left, device.Top + radiusY, device.Right, device.Bottom - radiusY);
            if (radiusX > 0) Cover(device.Left + radiusX, device.Top, device.Right - radiusX, device.Bottom);
        }
    }

    private void Cover(float left, float top, float right, float bottom)
    {
        var inner = new SKRectI((int)MathF.Ceiling(left), (int)MathF.Ceiling(top), (int)MathF.Floor(right), (int)MathF.Floor(bottom));
        if (inner.Width > 0 && inner.Height > 0) _covered.Op(inner, SKRegionOperation.Union);
    }

    public void Dispose() => _covered.Dispose();
}
