namespace Tulvo.Platform.Tweens;

/// <summary>Easing curves: progress 0–1 in, eased progress out.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutCubic(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
}
