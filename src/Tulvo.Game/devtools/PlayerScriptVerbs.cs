using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tulvo.Game.Cards;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Devtools;

/// <summary>Every verb a player script knows, each with its syntax, its reading and its action in one entry.</summary>
public static partial class PlayerScriptVerbs
{
    public const float SwipeDistance = 300;
    /// <summary>The longest wait a script may ask for: an hour of game time, longer than any level runs.</summary>
    public const float LongestWaitSeconds = 3600;
    // Finite bounds: an infinite drag or scroll would never end its gesture.
    private const float FarthestDrag = 10_000;
    private const float MostScrollNotches = 1_000;

    public static readonly IReadOnlyList<PlayerScriptVerb> All =
    [
        new("level", $"level N (1 to {LastLevel})", rest => Whole(rest) is <= LastLevel and var level ? run =>
        {
            run.Launcher.StartLevel(level);
            run.Host.Frame();
            run.Host.Frame();
        } : null),
        new("language", "language english|hindi", rest => rest.ToLowerInvariant() switch
        {
            "english" => run => run.Launcher.SelectLanguage(LanguageType.English),
            "hindi" => run => run.Launcher.SelectLanguage(LanguageType.Hindi),
            _ => null,
        }),
        new("press", "press \"label or object name\"", rest => Quoted(rest) is { } label ? run => run.Host.Driver.Press(label) : null),
        new("swipe", "swipe left|right", rest => rest.ToLowerInvariant() switch
        {
            "left" => run => DragDeck(run, -SwipeDistance),
            "right" => run => DragDeck(run, SwipeDistance),
            _ => null,
        }),
        new("drag", "drag DX", rest => Number(rest) is >= -FarthestDrag and <= FarthestDrag and var dx ? run => DragDeck(run, dx) : null),
        new("key", "key escape|enter|…", rest => KeyNamed(rest) is { } key ? run => run.Host.Driver.PressKey(key) : null),
        new("scroll", "scroll NOTCHES", rest => Number(rest) is >= -MostScrollNotches and <= MostScrollNotches and var notches ? run => run.Host.Driver.Scroll(ScrollArea(run), notches) : null),
        new("turn-to", "turn-to \"card name\"", rest => Quoted(rest) is { } card ? run => TurnTo(run, card) : null),
        new("wait", $"wait SECONDS (0 to {LongestWaitSeconds})", rest => Number(rest) is >= 0 and <= LongestWaitSeconds and var seconds ? run => run.Host.Advance(seconds) : null),
        new("expect", "expect \"text\"", rest => Quoted(rest) is { } text ? run => run.Host.Driver.AssertShowing(text) : null),
        new("expect-not", "expect-not \"text\"", rest => Quoted(rest) is { } text ? run => run.Host.Driver.AssertNotShowing(text) : null),
        new("expect-level", "expect-level N cleared|open|locked", rest => LevelLook().Match(rest) is { Success: true } expected ? run =>
        {
            var level = int.Parse(expected.Groups[1].Value, CultureInfo.InvariantCulture);
            var look = LevelMapReading.Look(run.Host, level);
            if (look == expected.Groups[2].Value.ToLowerInvariant()) return;
            throw new DriverException(LevelMapReading.IsDrawn(run.Host)
                ? $"level {level} is {look} on the map, not {expected.Groups[2].Value}"
                : $"level {level} will be {look} on the map once it is drawn (it is not drawn yet), not {expected.Groups[2].Value}");
        } : null),
        new("map", "map", rest => rest.Length == 0 ? run =>
        {
            foreach (var line in LevelMapReading.Lines(run.Host)) run.Output.WriteLine(line);
        } : null),
        new("dump", "dump", rest => rest.Length == 0 ? Dump : null),
        new("type", "type \"field name\" \"text\"", rest => QuotedPair().Match(rest) is { Success: true } pair
            ? run => TypeInto(run, pair.Groups[1].Value, pair.Groups[2].Value)
            : null),
        new("choose", "choose \"list name\" \"option\"", rest => QuotedPair().Match(rest) is { Success: true } pair
            ? run => Choose(run, pair.Groups[1].Value, pair.Groups[2].Value)
            : null),
        new("advance-days", $"advance-days N (1 to {MostDays})", rest => Whole(rest) is <= MostDays and var days ? run =>
        {
            run.Host.Clock.Advance(TimeSpan.FromDays(days));
            run.Host.Frame();
        } : null),
        new("practice", "practice", rest => rest.Length == 0 ? run => run.Host.Driver.Press(PracticeButtonName) : null),
        new("wait-server", "wait-server", rest => rest.Length == 0 ? WaitForServer : null),
        // The file may be quoted as include's is; the quotes are not part of its name.
        new("screenshot", "screenshot FILE", rest => (QuotedText().Match(rest) is { Success: true } quoted ? quoted.Groups[1].Value : rest) is not { Length: > 0 } file ? null : run =>
        {
            if (run.Screenshot is null) run.Output.WriteLine($"line {run.LineNumber}: no renderer; screenshot {file} skipped");
            else run.Screenshot(file);
        }),
    ];

    public static PlayerScriptVerb? Named(string name) => All.FirstOrDefault(v => v.Name == name);

    private const int LastLevel = 30;
    // A year: longer than the longest gap between practices.
    private const int MostDays = 366;
    // The main menu's button, by its object name: its label carries the number due.
    private const string PracticeButtonName = "Practice";

    private static int? Whole(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : null;

    // Key names only: "key 3" would otherwise be read as the key with that number.
    private static Key? KeyNamed(string text) =>
        text.Length > 0 && text.All(char.IsLetter) && Enum.TryParse<Key>(text, ignoreCase: true, out var key) ? key : null;

    // A quoted text; \n in it is a line break.
    // A quoted text that is empty would match every button or every visible text.
    private static string? Quoted(string text) =>
        QuotedText().Match(text) is { Success: true } quoted && quoted.Groups[1].Value.Length > 0
            ? quoted.Groups[1].Value.Replace("\\n", "\n", StringComparison.Ordinal)
            : null;

    private static void Dump(PlayerScriptRun run)
    {
        foreach (var (screen, texts) in run.Host.Driver.VisibleTextsByScreen())
        {
            run.Output.WriteLine($"[{(screen.Length == 0 ? "-" : screen)}]");
            foreach (var text in texts) run.Output.WriteLine("  " + text.Replace("\n", " / ", StringComparison.Ordinal));
        }
    }

    // The swipe area of the deck the player can see last: the one a drag would move.
    private static FingerSwipe ShowingDeck(PlayerScriptRun run) =>
        run.Host.Scenes
            .SelectMany(s => s.AllObjects())
            .Select(o => o.GetComponent<FingerSwipe>())
            .OfType<FingerSwipe>()
            .LastOrDefault(f => Visibility.IsVisible(f.Owner))
        ?? throw new DriverException("no card deck is showing");

    // Swipes start in the middle of the deck the player can see.
    private static void DragDeck(PlayerScriptRun run, float dx)
    {
        var area = ShowingDeck(run);
        run.Host.Driver.Drag(area.Rect.WorldPosition, dx);
    }

    [GeneratedRegex("^([0-9]+) +(cleared|open|locked)$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelLook();

    // The long text the player can see last: the one a wheel over it would move.
    private static Vector2 ScrollArea(PlayerScriptRun run) =>
        run.Host.Scenes
            .SelectMany(s => s.AllObjects())
            .SelectMany(o => o.GetComponents<TextScroll>())
            .LastOrDefault(t => t.IsShowing)?.Rect.WorldPosition
        ?? throw new DriverException("no scrolling text is showing");

    // Swipes the deck that is showing, one card at a time, until the named card is in the middle.
    private static void TurnTo(PlayerScriptRun run, string name)
    {
        var area = ShowingDeck(run);
        var deck = area.CardSwipePanelScript ?? throw new DriverException("the deck that is showing has no cards");
        var card = deck.swipeCardList.FirstOrDefault(c => c.Owner.Name == "Card " + name || c.cardName is { } n && ReadAs(n) == name)
            ?? throw new DriverException($"no card \"{name}\" in the deck. Cards: {string.Join(", ", deck.swipeCardList.Select(c => c.cardName is { } n ? ReadAs(n) : c.Owner.Name))}");
        for (var turns = 0; card.indexNo != 0; turns++)
        {
            if (turns > deck.swipeCardList.Count) throw new DriverException($"the deck did not turn to \"{name}\"");
            run.Host.Driver.Drag(area.Rect.WorldPosition, card.indexNo > 0 ? -SwipeDistance : SwipeDistance);
            run.Host.Advance(0.8f);
        }
    }

    /// <summary>A text as the player reads it: legacy-layout Hindi in Unicode.</summary>
    internal static string ReadAs(Platform.Widgets.TextElement text) =>
        text.Font is { LegacyHindi: true } && text.Text is { } legacy ? Platform.Text.LegacyDevanagari.ToUnicode(legacy) : text.Text ?? "";

    [GeneratedRegex("^\"(.*)\"$")]
    private static partial Regex QuotedText();

    [GeneratedRegex("^\"([^\"]+)\"\\s+\"(.*)\"$")]
    private static partial Regex QuotedPair();

    // Taps the visible input field of that name, which takes the focus, and types into it.
    private static void TypeInto(PlayerScriptRun run, string field, string text)
    {
        var input = run.Host.Scenes.SelectMany(s => s.AllObjects())
            .Where(o => o.Name == field && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<InputField>())
            .LastOrDefault(f => f is not null)
            ?? throw new DriverException($"No visible input field \"{field}\".");
        run.Host.Driver.Tap(input.Rect.WorldPosition);
        if (run.Host.Pointer.Focused != input) throw new DriverException($"The input field \"{field}\" did not take the focus.");
        run.Host.Driver.Type(text);
    }

    // Picks an option of a visible drop-down list by its text, as picking it from the open list does.
    private static void Choose(PlayerScriptRun run, string list, string option)
    {
        var dropdown = run.Host.Scenes.SelectMany(s => s.AllObjects())
            .Where(o => o.Name == list && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Dropdown>())
            .LastOrDefault(d => d is not null)
            ?? throw new DriverException($"No visible list \"{list}\".");
        var position = dropdown.Options.IndexOf(option);
        if (position < 0) throw new DriverException($"The list \"{list}\" has no option \"{option}\". Options: {string.Join(", ", dropdown.Options.Where(o => o.Length > 0).Take(12))}");
        dropdown.Value = position;
        run.Host.Frame();
    }

    // One answer often starts the next request (the outbox's round, then the phone lookup, then the device id)
    // a frame or two later: the wait ends only once nothing has been under way for a while.
    private static readonly TimeSpan ServerSettle = TimeSpan.FromSeconds(0.2);

    // Requests to the game server take real time: frames of no game time run until none of this
    // game's is under way, so a script's game clock moves only by its own waits.
    private static void WaitForServer(PlayerScriptRun run)
    {
        var limit = run.Host.Http.RequestTimeout + TimeSpan.FromSeconds(5);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var quietSince = TimeSpan.Zero;
        while (clock.Elapsed - quietSince < ServerSettle)
        {
            if (clock.Elapsed > limit) throw new DriverException($"The game server did not answer within {limit.TotalSeconds:0} s.");
            Thread.Sleep(5);
            run.Host.Frame(0);
            if (run.Host.Http.Pending > 0) quietSince = clock.Elapsed;
        }
    }
}
