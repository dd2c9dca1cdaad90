using System.Collections;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Hosting;

/// <summary>
/// A running timed sequence: an iterator that yields <see cref="Wait"/>s (null means the next
/// frame) or nested iterators, which run to their end before the outer one goes on.
/// </summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _frames = new();
    private WaitState? _wait;
    private long _startedFrame;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _frames.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>A sequence that is awaited by another one; it completes when this one ends.</summary>
    public Wait Completion => Wait.Until(() => !IsRunning);

    public void Stop() => IsRunning = false;

    /// <summary>Runs the sequence until its next wait. Returns false once it has ended.</summary>
    internal bool Advance(Host host)
    {
        if (!IsRunning) return false;
        if (_wait is not null)
        {
            // A wait never ends in the frame in which it began.
            if (_startedFrame == host.FrameCount || !_wait.IsOver()) return true;
            _wait = null;
        }
        while (_frames.Count > 0 && IsRunning)
        {
            var top = _frames.Peek();
            if (!top.MoveNext())
            {
                _frames.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _frames.Push(nested);
                    continue;
                case Wait wait:
                    _wait = wait.Begin(host);
                    break;
                case Sequence other:
                    _wait = other.Completion.Begin(host);
                    break;
                default:
                    _wait = Wait.NextFrame.Begin(host);
                    break;
            }
            _startedFrame = host.FrameCount;
            return true;
        }
        IsRunning = false;
        return false;
    }
}
