namespace Tulvo.Platform.Hosting;

/// <summary>What a timed sequence yields to pause itself.</summary>
public abstract class Wait
{
    /// <summary>Resume after this many seconds of game time (stopped while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Resume after this many seconds of real time, paused or not.</summary>
    public static Wait RealSeconds(float seconds) => new RealTimeSeconds(seconds);

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame { get; } = new Frame();

    /// <summary>Resume once the task has completed (successfully or not).</summary>
    public static Wait Until(Task task) => new Condition(() => task.IsCompleted);

    /// <summary>Resume in the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    internal abstract WaitState Begin(Host host);

    private sealed class GameSeconds(float seconds) : Wait
    {
        internal override WaitState Begin(Host host)
        {
            var due = host.Time + seconds;
            return new WaitState(() => host.Time >= due);
        }
    }

    private sealed class RealTimeSeconds(float seconds) : Wait
    {
        internal override WaitState Begin(Host host)
        {
            var due = host.UnscaledTime + seconds;
            return new WaitState(() => host.UnscaledTime >= due);
        }
    }

    private sealed class Frame : Wait
    {
        internal override WaitState Begin(Host host) => new(() => true);
    }

    private sealed class Condition(Func<bool> condition) : Wait
    {
        internal override WaitState Begin(Host host) => new(condition);
    }
}

internal sealed record WaitState(Func<bool> IsOver);
