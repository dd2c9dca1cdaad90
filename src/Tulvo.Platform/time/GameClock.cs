namespace Tulvo.Platform.Time;

/// <summary>Wall-clock time as the game reads it; tests install a fixed clock.</summary>
public static class GameClock
{
    public static IClock Implementation { get; set; } = new SystemClock();

    public static DateTime Now => Implementation.Now;
    public static DateTime UtcNow => Implementation.UtcNow;

    private sealed class SystemClock : IClock
    {
        public DateTime Now => DateTime.Now;
        public DateTime UtcNow => DateTime.UtcNow;
    }
}
