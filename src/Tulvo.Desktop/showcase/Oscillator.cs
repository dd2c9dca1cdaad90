using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;

namespace Tulvo.Desktop.Showcase;

/// <summary>Moves a value back and forth between 0 and 1 on real time, to show animated fills and scrolling.</summary>
internal sealed class Oscillator : Component
{
    public float PeriodSeconds { get; set; } = 6;

    public float Least { get; set; } = 0.2f;

    public float Most { get; set; } = 0.95f;

    public Action<float> Apply { get; set; } = _ => { };

    public override void Update()
    {
        var phase = Host.UnscaledTime / PeriodSeconds % 1.0;
        var there = (float)(phase < 0.5 ? phase * 2 : 2 - phase * 2);
        Apply(Least + (Most - Least) * there);
    }
}
