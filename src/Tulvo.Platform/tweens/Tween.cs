using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Tweens;

/// <summary>A value animated over a duration; it belongs to a target object and ends with it.</summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly List<Action> _completed = new();
    private Func<float, float> _ease = Ease.Linear;
    private float _elapsed;

    internal Tween(object target, float duration, Action<float> apply)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
        _apply = apply;
    }

    public object Target { get; }

    public float Duration { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>True for tweens that run on real time and go on while the game is paused.</summary>
    public bool UsesRealTime { get; private set; }

    public Tween WithEase(Func<float, float> ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Unscaled()
    {
        UsesRealTime = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _completed.Add(action);
        return this;
    }

    public void Kill() => IsRunning = false;

    internal void Advance(float seconds)
    {
        if (!IsRunning) return;
        _elapsed += seconds;
        var t = Duration <= 0 ? 1 : Math.Clamp(_elapsed / Duration, 0, 1);
        _apply(_ease(t));
        if (t < 1) return;
        IsRunning = false;
        foreach (var action in _completed) action();
    }

    internal bool BelongsTo(SceneObject obj) =>
        Target == obj || (Target is Component c && c.Owner == obj);
}
