namespace Tulvo.Platform.Time;

/// <summary>Numbers in a range from a host's random source.</summary>
public static class RandomRange
{
    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(this Random random, int min, int max) => random.Next(min, max);

    public static float Range(this Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
