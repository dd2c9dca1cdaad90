namespace Tulvo.Game.Debrief;

/// <summary>One reading of the patient's signs, so many seconds into the level.</summary>
public readonly record struct VitalSample(float Seconds, float Systolic, float Diastolic, float Respiration, float Pulse, float Temperature);

/// <summary>
/// One choice of the player: when, in which task, which card, whether it was right, what the
/// doctor said and, for a wrong one, the card that was due and its details; <paramref name="CardId"/> is the
/// picked card's id, -1 when it is not known.
/// </summary>
public sealed record ChoiceRecord(float Seconds, string Task, string Card, bool Right, string Feedback, string? DueCard = null, string? DueDetails = null,
    int CardId = -1);

/// <summary>
/// What a level's debrief shows, gathered in memory while the level runs: the signs over time,
/// every choice, and the seconds spent in each task in the order they were first opened. Nothing of
/// it is stored or sent.
/// </summary>
public sealed class LevelRecord
{
    public const float SampleSeconds = 5;

    private readonly List<VitalSample> vitals = new();
    private readonly List<ChoiceRecord> choices = new();
    private readonly List<(string Task, float Seconds)> tasks = new();
    private readonly List<(float Seconds, int FirstChoice, string Name)> parts = new();

    public IReadOnlyList<VitalSample> Vitals => vitals;
    public IReadOnlyList<ChoiceRecord> Choices => choices;
    public IReadOnlyList<(string Task, float Seconds)> Tasks => tasks;
    /// <summary>For a case played in two parts: where each part begins, its first choice and its name; empty otherwise.</summary>
    public IReadOnlyList<(float Seconds, int FirstChoice, string Name)> Parts => parts;

    /// <summary>The last moment the record knows of: its last sample or its last choice.</summary>
    public float LastSeconds => MathF.Max(vitals.Count > 0 ? vitals[^1].Seconds : 0, choices.Count > 0 ? choices[^1].Seconds : 0);

    public void Sample(VitalSample sample) => vitals.Add(sample);

    public void Chose(ChoiceRecord choice) => choices.Add(choice);

    public void Spend(string task, float seconds)
    {
        var i = tasks.FindIndex(t => t.Task == task);
        if (i < 0) tasks.Add((task, seconds));
        else tasks[i] = (task, tasks[i].Seconds + seconds);
    }

    /// <summary>
    /// Starts this record with the first part of the case: its signs, choices and task times come
    /// first, and this part's own times run on from where it ended. Returns that moment.
    /// </summary>
    public float GoOnFrom(LevelRecord firstPart, string firstName, string secondName)
    {
        var start = firstPart.LastSeconds;
        vitals.InsertRange(0, firstPart.vitals);
        choices.InsertRange(0, firstPart.choices);
        foreach (var (task, seconds) in firstPart.tasks) Spend(task, seconds);
        parts.Clear();
        parts.Add((0, 0, firstName));
        parts.Add((start, firstPart.choices.Count, secondName));
        return start;
    }

    /// <summary>The wrong choices that named the card due then, once each, in the order they were made.</summary>
    public IEnumerable<ChoiceRecord> Missed =>
        choices.Where(c => !c.Right && !string.IsNullOrEmpty(c.DueCard)).DistinctBy(c => c.DueCard);
}
