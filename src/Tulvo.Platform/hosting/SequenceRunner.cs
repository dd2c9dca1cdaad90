using System.Collections;
using Tulvo.Platform.Scene;

namespace Tulvo.Platform.Hosting;

/// <summary>Keeps the running sequences and resumes them once a frame.</summary>
public sealed class SequenceRunner
{
    private readonly Host _host;
    private readonly List<Sequence> _running = new();

    internal SequenceRunner(Host host) => _host = host;

    public int Count => _running.Count;

    /// <summary>Starts a sequence; it runs at once up to its first wait.</summary>
    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (owner.Destroyed || owner.Owner.IsDestroyed) sequence.Stop();
        else if (Step(sequence)) _running.Add(sequence);
        return sequence;
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.Stop();
    }

    // Sequences started meanwhile are appended and have already run up to their first wait; they go
    // on from the next frame. By index, so that a frame allocates nothing.
    internal void ResumeDue()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (sequence.Owner.Destroyed || sequence.Owner.Owner.IsDestroyed) sequence.Stop();
            Step(sequence);
        }
        _running.RemoveAll(static s => !s.IsRunning);
    }

    private bool Step(Sequence sequence)
    {
        try
        {
            return sequence.Advance(_host);
        }
        catch (Exception e)
        {
            sequence.Stop();
            _host.Log.Write($"Error in a sequence of {sequence.Owner.Owner.Path} ({sequence.Owner.GetType().Name}): {e}");
            return false;
        }
    }
}
