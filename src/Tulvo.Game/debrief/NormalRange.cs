namespace Tulvo.Game.Debrief;

/// <summary>The signs the debrief charts.</summary>
public enum VitalSign { Pulse, Systolic, Respiration, Temperature }

/// <summary>
/// The usual range of a sign at rest, for a mother and for a newborn, which the debrief shades
/// behind each sign so that a change reads against what is normal rather than against itself.
/// Temperatures in °F, as the patient card gives them.
/// </summary>
public readonly record struct NormalRange(float Low, float High)
{
    public static NormalRange For(VitalSign sign, bool newborn) => (sign, newborn) switch
    {
        (VitalSign.Pulse, false) => new(60, 100),
        (VitalSign.Pulse, true) => new(120, 160),
        (VitalSign.Systolic, _) => new(90, 139),
        (VitalSign.Respiration, false) => new(12, 20),
        (VitalSign.Respiration, true) => new(40, 60),
        (VitalSign.Temperature, false) => new(97.0f, 99.5f),
        _ => new(97.5f, 99.5f),
    };

    /// <summary>
    /// The axis a sign is drawn on: the normal range with a margin of a quarter of its width on each
    /// side, widened to take in every value; never below zero.
    /// </summary>
    public (float Least, float Most) Axis(IReadOnlyCollection<float> values)
    {
        var margin = (High - Low) / 4;
        var least = MathF.Max(0, MathF.Min(Low - margin, values.Count > 0 ? values.Min() : Low));
        var most = MathF.Max(High + margin, values.Count > 0 ? values.Max() : High);
        return (least, most);
    }
}
