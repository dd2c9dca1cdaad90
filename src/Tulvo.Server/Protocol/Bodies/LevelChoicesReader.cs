/*
 * Turns the parsed JSON of a level choices upload into a LevelChoices, or refuses it with a
 * BadBodyException that gives the reason. Read checks the key sets of the outer and inner objects
 * before it converts fields, then hands single values to Shape and the small helpers here, and the
 * choices and cards to loops of their own. Nothing is kept between calls; LevelChoicesEndpoint
 * stores what Read returns.
 */
using System.Globalization;
using System.Text.Json;

namespace Tulvo.Server.Protocol.Bodies;

/// <summary>
/// Reads and checks the body of the level choices upload:
/// {"level_choices":{"level":7,"language":"English","first_attempt":true,"outcome":"success","score":80,
/// "ended_at":"2025-03-03 14:05:09","choices":[["investigation",12,true,34],…],"cards":{"12":"…"}},"phone":"…","full_name":"…"};
/// a practice or an assessment adds "mode":"practice" or "mode":"assessment" beside "level".
/// </summary>
public static class LevelChoicesReader
{
    public const string Key = "level_choices";
    public const int MaxChoices = 200;
    public const int MaxCard = 100_000;
    /// <summary>
    /// One day, 86,400 seconds, is the longest time a single choice may report.
    /// </summary>
    private const int MaxSeconds = 24 * 60 * 60;
    private const int Points = 10_000_000;

    public static readonly string[] Tasks = ["investigation", "diagnosis", "management", "plan"];
    public static readonly string[] Outcomes = ["time_up", "wrong_diagnosis", "wrong_management", LevelChoices.Success];
    public static readonly string[] Languages = ["English", "Hindi"];
    private static readonly string[] BodyKeys = [Key, "phone", "full_name"];
    private static readonly string[] InnerKeys = ["level", "language", "first_attempt", "outcome", "score", "ended_at", "choices", "cards"];
    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below InnerKeys, which
    /// it copies.
    /// </summary>
    private static readonly string[] InnerKeysWithMode = [.. InnerKeys, "mode"];

    public static LevelChoices Read(JsonElement root)
    {
        Shape.Object(root, "the body");
        if (!Shape.HasExactly(root, BodyKeys)) throw new BadBodyException("the body must hold exactly: " + string.Join(", ", BodyKeys));
        var inner = Shape.Object(root.GetProperty(Key), $"\"{Key}\"");
        // The presence of "mode" picks the key list, because HasExactly compares counts as well:
        // eight keys without it, nine with it. A "mode" of null counts as present and is then
        // refused by OneOf.
        var marked = inner.TryGetProperty("mode", out _);
        if (!Shape.HasExactly(inner, marked ? InnerKeysWithMode : InnerKeys))
            throw new BadBodyException($"\"{Key}\" must hold exactly: " + string.Join(", ", InnerKeys) + ", and may hold mode");
        // Arguments are evaluated in order, so the first bad field supplies the reason. The full
        // name may be empty, though its key must be there.
        return new LevelChoices(
            Shape.Phone(root, "phone"),
            Shape.Name(root, "full_name", required: false),
            Shape.Whole(inner, "level", 1, 30),
            OneOf(inner, "language", Languages),
            Flag(inner.GetProperty("first_attempt"), "first_attempt"),
            OneOf(inner, "outcome", Outcomes),
            Shape.Whole(inner, "score", -Points, Points),
            EndedAt(inner),
            ReadChoices(inner.GetProperty("choices")),
            ReadCards(inner.GetProperty("cards")),
            marked ? OneOf(inner, "mode", LevelChoices.Modes) : null);
    }

    private static string EndedAt(JsonElement obj)
    {
        var text = Shape.Text(obj, "ended_at", 19);
        // Parsing only validates; the text is passed on as sent. The hour runs from 00 to 23,
        // unlike in Shape.Stamp, and an empty text is refused, as is an impossible day such as
        // 2025-02-30.
        return DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            ? text
            : throw new BadBodyException("\"ended_at\" must be a time \"yyyy-MM-dd HH:mm:ss\"");
    }

    private static string OneOf(JsonElement obj, string key, string[] allowed)
    {
        var text = Shape.Text(obj, key, 32);
        // The comparison is exact, so "hindi" does not pass for "Hindi".
        return Array.IndexOf(allowed, text) >= 0 ? text : throw new BadBodyException($"\"{key}\" must be one of: " + string.Join(", ", allowed));
    }

    /// <summary>
    /// Takes the value itself rather than an object and key, since it also serves the third item of
    /// a choice, which has no key.
    /// </summary>
    private static bool Flag(JsonElement value, string what) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new BadBodyException($"\"{what}\" must be true or false"),
    };

    private static List<Choice> ReadChoices(JsonElement choices)
    {
        if (choices.ValueKind != JsonValueKind.Array) throw new BadBodyException("\"choices\" must be a list");
        if (choices.GetArrayLength() > MaxChoices) throw new BadBodyException($"\"choices\" holds more than {MaxChoices} choices");
        var list = new List<Choice>();
        foreach (var choice in choices.EnumerateArray())
        {
            if (choice.ValueKind != JsonValueKind.Array || choice.GetArrayLength() != 4)
                throw new BadBodyException("each choice must be a list of task, card, right and seconds");
            // A task that is not a string becomes "", which is not in Tasks, so the next line
            // refuses it with the same reason as an unknown name.
            var task = choice[0].ValueKind == JsonValueKind.String ? choice[0].GetString()! : "";
            if (Array.IndexOf(Tasks, task) < 0) throw new BadBodyException("a choice's task must be one of: " + string.Join(", ", Tasks));
            list.Add(new Choice(task, Bounded(choice[1], 0, MaxCard, "card"), Flag(choice[2], "right"), Bounded(choice[3], 0, MaxSeconds, "seconds")));
        }
        return list;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number; it returns
    /// false for 12.5 or a value beyond 32 bits.
    /// </summary>
    private static int Bounded(JsonElement value, int min, int max, string what) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw new BadBodyException($"a choice's {what} must be a whole number from {min} to {max}");

    private static Dictionary<int, string> ReadCards(JsonElement cards)
    {
        Shape.Object(cards, "\"cards\"");
        var names = new Dictionary<int, string>();
        foreach (var card in cards.EnumerateObject())
        {
            // NumberStyles.None admits digits only, so a sign or space fails and only the upper
            // bound needs a test.
            if (!int.TryParse(card.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id > MaxCard)
                throw new BadBodyException($"each key of \"cards\" must be a card number from 0 to {MaxCard}");
            // Different spellings can give one id: "7" and "07" both become 7, and the later one
            // replaces the earlier instead of throwing.
            names[id] = Shape.Text(cards, card.Name, Shape.TextLength);
        }
        return names;
    }
}
