using System.Numerics;
using Tulvo.Platform.Audio;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Tweens;

/// <summary>
/// Fades, moves, turns, scales and shakes objects, and fades sounds, each over a duration on game
/// time (stopped while the game is paused). Every call starts its own tween; several may run on
/// one target at once. A tween runs in the host of its target's scene.
/// </summary>
public static class TweenService
{

    /// <summary>Fades the object and everything under it to the opacity.</summary>
    public static Tween Fade(SceneObject target, float to, float seconds)
    {
        var group = target.GetOrAddComponent<GroupOpacity>();
        return Value(target, group.Alpha, to, seconds, a => group.Alpha = a);
    }

    /// <summary>Moves the object's pivot to a canvas position.</summary>
    public static Tween Move(SceneObject target, Vector2 worldTo, float seconds)
    {
        var from = target.Rect.WorldPosition;
        return target.Host.Tweens.Add(new Tween(target, seconds, t => target.Rect.WorldPosition = Vector2.Lerp(from, worldTo, t)));
    }

    /// <summary>Moves the object to a position relative to its anchors.</summary>
    public static Tween MoveLocal(SceneObject target, Vector2 to, float seconds)
    {
        var from = target.Rect.AnchoredPosition;
        return target.Host.Tweens.Add(new Tween(target, seconds, t => target.Rect.AnchoredPosition = Vector2.Lerp(from, to, t)));
    }

    /// <summary>Turns the object to a rotation in degrees, the short way round.</summary>
    public static Tween Rotate(SceneObject target, float degreesTo, float seconds)
    {
        var from = target.Rect.Rotation;
        var delta = ((degreesTo - from) % 360 + 540) % 360 - 180;
        return target.Host.Tweens.Add(new Tween(target, seconds, t => target.Rect.Rotation = from + delta * t));
    }

    public static Tween Scale(SceneObject target, Vector2 to, float seconds)
    {
        var from = target.Rect.LocalScale;
        return target.Host.Tweens.Add(new Tween(target, seconds, t => target.Rect.LocalScale = Vector2.Lerp(from, to, t)));
    }

    /// <summary>Shakes the object about its place and puts it back at the end.</summary>
    public static Tween ShakePosition(SceneObject target, float seconds, float strength, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true)
    {
        var origin = target.Rect.AnchoredPosition;
        var path = new ShakePath(target.Host.Random, seconds, strength, vibrato, randomness, fadeOut);
        return target.Host.Tweens.Add(new Tween(target, seconds, t =>
        {
            var p = origin + path.At(t);
            target.Rect.AnchoredPosition = snapping ? new Vector2(MathF.Round(p.X), MathF.Round(p.Y)) : p;
        }));
    }

    /// <summary>Shakes the object's scale about its size and restores it at the end.</summary>
    public static Tween ShakeScale(SceneObject target, float seconds, float strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true)
    {
        var origin = target.Rect.LocalScale;
        var path = new ShakePath(target.Host.Random, seconds, strength, vibrato, randomness, fadeOut);
        return target.Host.Tweens.Add(new Tween(target, seconds, t => target.Rect.LocalScale = origin + path.At(t)));
    }

    public static Tween FadeVolume(AudioSource source, float to, float seconds)
    {
        var from = source.Volume;
        return source.Host.Tweens.Add(new Tween(source, seconds, t => source.Volume = from + (to - from) * t));
    }

    /// <summary>Any value from one number to another, handed to a setter every frame.</summary>
    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> set) =>
        target.Host.Tweens.Add(new Tween(target, seconds, t => set(from + (to - from) * t)));
}
