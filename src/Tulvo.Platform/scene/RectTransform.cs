using System.Numerics;

namespace Tulvo.Platform.Scene;

/// <summary>
/// Placement of an object inside its parent's rectangle, in canvas units (the reference canvas is
/// 1920 × 1080; x grows to the right, y downwards; anchor (0, 0) is the parent's top-left corner).
/// The pivot is the point the object rotates and scales about; <see cref="AnchoredPosition"/> is
/// the pivot's offset from the anchor reference point.
/// </summary>
public sealed class RectTransform
{
    private readonly SceneObject _owner;

    internal RectTransform(SceneObject owner) => _owner = owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Rotation about the pivot, in degrees, clockwise on screen.</summary>
    public float Rotation { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Extra displacement applied by panel animations, kept apart from the layout.</summary>
    public Vector2 AnimationOffset { get; set; }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Places the object at a fixed rectangle of its parent (anchors at the top-left).</summary>
    public RectTransform Place(Area area) => Place(area.X, area.Y, area.Width, area.Height);

    /// <summary>Places the object at a fixed rectangle of its parent (anchors at the top-left).</summary>
    public RectTransform Place(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(width, height);
        AnchoredPosition = new Vector2(x + width / 2, y + height / 2);
        return this;
    }

    /// <summary>Stretches the object over its parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
        return this;
    }

    /// <summary>Size of the rectangle in the object's own (unscaled) units.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentSize;
            return (AnchorMax - AnchorMin) * parentSize + SizeDelta;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public (float X, float Y, float Width, float Height) LocalRect
    {
        get
        {
            var size = Size;
            return (-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 ParentSize => _owner.Parent?.Rect.Size ?? Canvas.Size;

    /// <summary>Where the pivot sits in the parent's local space (origin at the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Vector2 parentMin;
            Vector2 parentSize;
            if (_owner.Parent is { } parent)
            {
                var r = parent.Rect.LocalRect;
                parentMin = new Vector2(r.X, r.Y);
                parentSize = new Vector2(r.Width, r.Height);
            }
            else
            {
                parentMin = Vector2.Zero;
                parentSize = Canvas.Size;
            }
            var anchorMin = parentMin + AnchorMin * parentSize;
            var anchorMax = parentMin + AnchorMax * parentSize;
            return Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition + AnimationOffset;
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Local space → canvas space.</summary>
    public Matrix3x2 WorldMatrix =>
        _owner.Parent is { } parent ? LocalMatrix * parent.Rect.WorldMatrix : LocalMatrix;

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var parentMatrix = _owner.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentMatrix, out var toParent);
            var inParent = Vector2.Transform(value, toParent);
            AnchoredPosition += inParent - LocalPosition;
        }
    }

    public float WorldRotation => Rotation + (_owner.Parent?.Rect.WorldRotation ?? 0);

    /// <summary>True when the canvas point lies inside the (rotated, scaled) rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var toLocal)) return false;
        var p = Vector2.Transform(canvasPoint, toLocal);
        var r = LocalRect;
        return p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
    }

    internal void CopyFrom(RectTransform other)
    {
        AnchorMin = other.AnchorMin;
        AnchorMax = other.AnchorMax;
        Pivot = other.Pivot;
        AnchoredPosition = other.AnchoredPosition;
        SizeDelta = other.SizeDelta;
        Rotation = other.Rotation;
        LocalScale = other.LocalScale;
        AnimationOffset = other.AnimationOffset;
    }
}
