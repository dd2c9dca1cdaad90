using System.Globalization;
using Tulvo.Platform.Time;

namespace Tulvo.Game.Session;

/// <summary>The stamp formats the game writes: local time, 12-hour hour, no morning/afternoon marker.</summary>
public static class TimeStamps
{
    public const string CompletionFormat = "yyyy-MM-dd hh:mm:ss";

    public static string CompletionNow(IClock clock) => clock.Now.ToString(CompletionFormat, CultureInfo.InvariantCulture);
}
