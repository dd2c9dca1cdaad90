namespace Tulvo.Platform.Widgets;

/// <summary>Opacity applied to an object and everything under it.</summary>
public sealed class GroupOpacity : Scene.Component
{
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>False lets the pointer pass through the group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
