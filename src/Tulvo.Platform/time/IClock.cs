namespace Tulvo.Platform.Time;

public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
