using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Tweens;

/// <summary>Advances every running tween once a frame; several may act on one target at once.</summary>
public sealed class TweenRunner
{
    private readonly Host _host;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(Host host) => _host = host;

    public int Count => _tweens.Count(t => t.IsRunning);

    public Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public IEnumerable<Tween> RunningOn(SceneObject target) => _tweens.Where(t => t.IsRunning && t.BelongsTo(target));

    internal void Advance(float gameSeconds, float realSeconds)
    {
        // Tweens started meanwhile are appended and begin next frame; by index, so that a frame allocates nothing.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            var seconds = tween.UsesRealTime ? realSeconds : gameSeconds;
            if (seconds <= 0 && tween.Duration > 0) continue;
            try
            {
                tween.Advance(seconds);
            }
            catch (Exception e)
            {
                tween.Kill();
                _host.Log.Write($"Error in a tween of {tween.Target}: {e.GetType().Name}: {e.Message}");
            }
        }
        _tweens.RemoveAll(static t => !t.IsRunning);
    }

    internal void KillTarget(SceneObject target)
    {
        foreach (var tween in _tweens)
            if (tween.BelongsTo(target)) tween.Kill();
    }
}
