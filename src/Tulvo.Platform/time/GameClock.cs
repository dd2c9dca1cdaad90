namespace Tulvo.Platform.Time;

/// <summary>
/// Wall-clock time as the program's own parts read it (the log file's stamps, the store's copies);
/// a game reads its host's <c>Clock</c>. Tests of those parts install a fixed clock.
/// </summary>
public static class GameClock
{
    /// <summary>The computer's clock.</summary>
    public static IClock System { get; } = new SystemClock();

    public static IClock Implementation { get; set; } = System;

    public static DateTime Now => Implementation.Now;
    public static DateTime UtcNow => Implementation.UtcNow;

    private sealed class SystemClock : IClock
    {
        public DateTime Now => DateTime.Now;
        public DateTime UtcNow => DateTime.UtcNow;
    }
}
