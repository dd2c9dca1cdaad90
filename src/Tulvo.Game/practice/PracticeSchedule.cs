using System.Text.Json;
using System.Text.Json.Serialization;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Time;

namespace Tulvo.Game.Practice;

/// <summary>
/// The player's practice items, kept in the device store under one key and written through on every
/// change, so a sign-out (which empties the store) takes them with the player.
/// </summary>
public sealed class PracticeSchedule(IPrefs prefs, IClock clock, ILogSink log)
{
    private static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>The schedule in the device store of the session's host.</summary>
    public static PracticeSchedule For(GameSession session) => new(session.Host.Prefs, session.Host.Clock, session.Host.Log);

    public IReadOnlyList<PracticeItem> Items => Read();

    public IReadOnlyList<PracticeItem> Due() => Read().Where(i => i.IsDue(clock.UtcNow)).OrderBy(i => i.DueUtc).ToList();

    /// <summary>
    /// After a level: each task with a wrong choice becomes an item due in a day; an item the level
    /// already had for that task starts again.
    /// </summary>
    public void Missed(int level, IEnumerable<PracticeTask> tasks)
    {
        var items = Read().ToList();
        foreach (var task in tasks.Distinct())
        {
            items.RemoveAll(i => i.Level == level && i.Task == task);
            items.Add(PracticeItem.Made(level, task, clock.UtcNow));
        }
        Write(items);
    }

    /// <summary>A practice of the item ended: it moves on or starts again. An item no longer kept (a sign-out since) stays gone.</summary>
    public PracticeItem? Answered(int level, PracticeTask task, bool right)
    {
        var items = Read().ToList();
        var i = items.FindIndex(x => x.Level == level && x.Task == task);
        if (i < 0) return null;
        items[i] = items[i].Answered(right, clock.UtcNow);
        Write(items);
        return items[i];
    }

    private List<PracticeItem> Read()
    {
        var text = prefs.GetString(PrefsKeys.PracticeItems);
        if (text.Length == 0) return [];
        try
        {
            return (JsonSerializer.Deserialize<List<PracticeItem>>(text, Json) ?? [])
                .Where(i => i is not null && Enum.IsDefined(i.Task) && i.Stage >= 0 && i.Stage < PracticeItem.GapDays.Count)
                .ToList();
        }
        catch (JsonException e)
        {
            log.Write("Practice items unreadable, starting again: " + e.Message);
            return [];
        }
    }

    private void Write(List<PracticeItem> items)
    {
        prefs.SetString(PrefsKeys.PracticeItems, JsonSerializer.Serialize(items, Json));
        prefs.Save();
    }
}
