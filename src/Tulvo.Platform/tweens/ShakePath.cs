using System.Numerics;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Tweens;

/// <summary>
/// The offsets a shake passes through: <c>vibrato</c> turns per second, each turning by about half
/// a circle give or take <c>randomness</c> degrees, shrinking towards the end when fading out, and
/// ending where it began.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector2[] _points;

    public ShakePath(Random random, float seconds, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var turns = Math.Max(1, (int)MathF.Round(vibrato * MathF.Max(seconds, 0.01f)));
        _points = new Vector2[turns + 2];
        var angle = random.Range(0f, 360f);
        for (var i = 1; i <= turns; i++)
        {
            var size = fadeOut ? strength * (1 - (i - 1) / (float)turns) : strength;
            var radians = angle * MathF.PI / 180f;
            _points[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * size;
            angle += 180 + random.Range(-randomness, randomness);
        }
    }

    public Vector2 At(float t)
    {
        if (t >= 1) return Vector2.Zero;
        var position = t * (_points.Length - 1);
        var i = (int)position;
        return Vector2.Lerp(_points[i], _points[i + 1], position - i);
    }
}
