using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Input;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Time;

namespace Tulvo.Platform.Hosting;

/// <summary>
/// The host for tests and scripted runs: no window, a clock that moves only when told, input set
/// by code, a seeded random source, the log kept in memory, all its own, so that hosts side by side
/// never meet.
/// </summary>
public sealed class HeadlessHost : Host
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(IPrefs? prefs = null, int randomSeed = 1, ILogSink? logPassOn = null)
        : this(new ScriptedInput(), prefs, randomSeed, logPassOn)
    {
    }

    private HeadlessHost(ScriptedInput input, IPrefs? prefs, int randomSeed, ILogSink? logPassOn) : base(input)
    {
        ScriptedInput = input;
        base.Log = Log = new MemoryLogSink(logPassOn);
        Prefs = prefs ?? new MemoryPrefs();
        Random = new Random(randomSeed);
        base.Clock = Clock = new FixedClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(5.5));
        Driver = new HostDriver(this, input);
    }

    public ScriptedInput ScriptedInput { get; }

    public new MemoryLogSink Log { get; }

    public new FixedClock Clock { get; }

    public HostDriver Driver { get; }

    /// <summary>Runs frames of the given length until the seconds have passed; the wall clock moves along.</summary>
    public void Advance(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)Math.Round(seconds / frameSeconds);
        for (var i = 0; i < frames; i++) Frame(frameSeconds);
    }

    public void Frame(float frameSeconds = DefaultFrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
        Step(frameSeconds);
    }
}
