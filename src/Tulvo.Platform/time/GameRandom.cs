namespace Tulvo.Platform.Time;

/// <summary>Random numbers for the game; tests seed them.</summary>
public static class GameRandom
{
    public static Random Source { get; set; } = new();

    /// <summary>A whole number from min (inclusive) to max (exclusive).</summary>
    public static int Range(int min, int max) => Source.Next(min, max);

    /// <summary>A number from min to max.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);
}
