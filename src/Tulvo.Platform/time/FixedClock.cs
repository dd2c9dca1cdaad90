namespace Tulvo.Platform.Time;

/// <summary>A clock that shows a set time until it is moved.</summary>
public sealed class FixedClock : IClock
{
    private readonly TimeSpan _utcOffset;

    public FixedClock(DateTime local, TimeSpan utcOffset)
    {
        Now = local;
        _utcOffset = utcOffset;
    }

    public DateTime Now { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(Now - _utcOffset, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Now += by;
}
