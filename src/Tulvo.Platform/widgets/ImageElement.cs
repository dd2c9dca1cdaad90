namespace Tulvo.Platform.Widgets;

/// <summary>A picture, or a plain coloured panel when it has no sprite.</summary>
public sealed class ImageElement : Graphic
{
    public Sprite? Sprite { get; set; }

    public FillMethod Fill { get; set; } = FillMethod.None;

    private float _fillAmount = 1;

    /// <summary>0 to 1: the part of the picture shown (a bar filling left to right, or a ring).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    public bool PreserveAspect { get; set; } = true;

    public float CornerRadius { get; set; }

    public bool Shadow { get; set; }

    /// <summary>A line drawn round the rectangle; width 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; } = Rgba.Transparent;
}
