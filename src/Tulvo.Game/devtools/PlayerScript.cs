using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tulvo.Game.Cards;
using Tulvo.Game.Progression;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Devtools;

/// <summary>
/// Plays the game headless from a small text of player actions, one a line:
/// <c>level N</c>, <c>language english|hindi</c>, <c>press "label or object name"</c>,
/// <c>swipe left|right</c>, <c>drag DX</c>, <c>key escape|enter|…</c>, <c>wait SECONDS</c>, <c>expect "text"</c>,
/// <c>expect-not "text"</c>, <c>scroll NOTCHES</c>, <c>turn-to "card name"</c>, <c>dump</c>, <c>screenshot FILE</c>; \n in a quoted text is a line break. Blank lines and lines starting
/// with # are skipped. The whole script is read before anything runs, so an unknown line stops it
/// at once; a failed expectation stops it where it stands. Both name the line.
/// </summary>
public sealed partial class PlayerScript
{
    public const float SwipeDistance = 300;

    private PlayerScript(IReadOnlyList<PlayerScriptStep> steps) => Steps = steps;

    public IReadOnlyList<PlayerScriptStep> Steps { get; }

    public static PlayerScript Parse(string text)
    {
        var steps = new List<PlayerScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(i + 1, line));
        }
        return new PlayerScript(steps);
    }

    private static PlayerScriptStep ParseLine(int number, string line)
    {
        var split = line.IndexOf(' ');
        var command = (split < 0 ? line : line[..split]).ToLowerInvariant();
        var rest = split < 0 ? "" : line[(split + 1)..].Trim();
        switch (command)
        {
            case "level" when int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level > 0:
                return new PlayerScriptStep(number, command, rest, level);
            case "language" when rest.ToLowerInvariant() is "english" or "hindi":
                return new PlayerScriptStep(number, command, rest.ToLowerInvariant());
            case "press" or "expect" or "expect-not" when Quoted().Match(rest) is { Success: true } quoted:
                return new PlayerScriptStep(number, command, quoted.Groups[1].Value.Replace("\\n", "\n", StringComparison.Ordinal));
            case "swipe" when rest.ToLowerInvariant() is "left" or "right":
                return new PlayerScriptStep(number, command, rest.ToLowerInvariant(), rest.Equals("left", StringComparison.OrdinalIgnoreCase) ? -SwipeDistance : SwipeDistance);
            case "drag" when float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var dx):
                return new PlayerScriptStep(number, command, rest, dx);
            case "key" when rest.Length > 0 && rest.All(char.IsLetter) && Enum.TryParse<Key>(rest, ignoreCase: true, out var key):
                return new PlayerScriptStep(number, command, key.ToString(), (float)key);
            case "scroll" when float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var notches):
                return new PlayerScriptStep(number, command, rest, notches);
            case "turn-to" when Quoted().Match(rest) is { Success: true } card:
                return new PlayerScriptStep(number, command, card.Groups[1].Value);
            case "wait" when float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0:
                return new PlayerScriptStep(number, command, rest, seconds);
            case "dump" when rest.Length == 0:
                return new PlayerScriptStep(number, command, "");
            case "screenshot" when rest.Length > 0:
                return new PlayerScriptStep(number, command, rest);
            default:
                throw new PlayerScriptException(number, $"cannot read \"{line}\"");
        }
    }

    /// <summary>
    /// Runs every step on the host. <paramref name="screenshot"/> draws the current frame into a
    /// file; without one, screenshot lines are reported and skipped.
    /// </summary>
    public void Run(HeadlessHost host, LevelLauncher launcher, TextWriter output, Action<string>? screenshot = null)
    {
        foreach (var step in Steps)
        {
            try
            {
                RunStep(step, host, launcher, output, screenshot);
            }
            catch (DriverException e)
            {
                throw new PlayerScriptException(step.LineNumber, e.Message);
            }
        }
    }

    private static void RunStep(PlayerScriptStep step, HeadlessHost host, LevelLauncher launcher, TextWriter output, Action<string>? screenshot)
    {
        switch (step.Command)
        {
            case "level":
                launcher.StartLevel((int)step.Number);
                host.Frame();
                host.Frame();
                break;
            case "language":
                LevelLauncher.SelectLanguage(step.Argument == "hindi" ? LanguageType.Hindi : LanguageType.English);
                break;
            case "press":
                host.Driver.Press(step.Argument);
                break;
            case "swipe" or "drag":
                host.Driver.Drag(SwipeArea(host, step), step.Number);
                break;
            case "key":
                host.Driver.PressKey((Key)step.Number);
                break;
            case "scroll":
                host.Driver.Scroll(ScrollArea(host, step), step.Number);
                break;
            case "turn-to":
                TurnTo(host, step);
                break;
            case "wait":
                host.Advance(step.Number);
                break;
            case "expect" when !host.Driver.IsShowing(step.Argument):
                throw new PlayerScriptException(step.LineNumber, $"\"{step.Argument}\" is not showing. Showing: {string.Join(" | ", host.Driver.VisibleTexts())}");
            case "expect-not" when host.Driver.IsShowing(step.Argument):
                throw new PlayerScriptException(step.LineNumber, $"\"{step.Argument}\" is showing");
            case "dump":
                foreach (var (screen, texts) in host.Driver.VisibleTextsByScreen())
                {
                    output.WriteLine($"[{(screen.Length == 0 ? "-" : screen)}]");
                    foreach (var text in texts) output.WriteLine("  " + text.Replace("\n", " / ", StringComparison.Ordinal));
                }
                break;
            case "screenshot" when screenshot is null:
                output.WriteLine($"line {step.LineNumber}: no renderer; screenshot {step.Argument} skipped");
                break;
            case "screenshot":
                screenshot!(step.Argument);
                break;
        }
    }

    // Swipes start in the middle of the deck the player can see.
    private static Vector2 SwipeArea(HeadlessHost host, PlayerScriptStep step)
    {
        var area = host.Scenes
            .SelectMany(s => s.AllObjects())
            .Select(o => o.GetComponent<FingerSwipe>())
            .OfType<FingerSwipe>()
            .LastOrDefault(f => Visibility.IsVisible(f.Owner))
            ?? throw new PlayerScriptException(step.LineNumber, "no card deck is showing");
        return area.Rect.WorldPosition;
    }

    // The long text the player can see last: the one a wheel over it would move.
    private static Vector2 ScrollArea(HeadlessHost host, PlayerScriptStep step)
    {
        var area = host.Scenes
            .SelectMany(s => s.AllObjects())
            .SelectMany(o => o.GetComponents<Scenes.TextScroll>())
            .LastOrDefault(t => t.IsShowing)
            ?? throw new PlayerScriptException(step.LineNumber, "no scrolling text is showing");
        return area.Rect.WorldPosition;
    }

    // Swipes the deck that is showing, one card at a time, until the named card is in the middle.
    private static void TurnTo(HeadlessHost host, PlayerScriptStep step)
    {
        var start = SwipeArea(host, step);
        var deck = host.Scenes.SelectMany(s => s.AllObjects()).Select(o => o.GetComponent<FingerSwipe>())
            .OfType<FingerSwipe>().Last(f => Visibility.IsVisible(f.Owner)).CardSwipePanelScript
            ?? throw new PlayerScriptException(step.LineNumber, "the deck that is showing has no cards");
        var card = deck.swipeCardList.FirstOrDefault(c => c.Owner.Name == "Card " + step.Argument || c.cardName is { } n && ReadAs(n) == step.Argument)
            ?? throw new PlayerScriptException(step.LineNumber, $"no card \"{step.Argument}\" in the deck. Cards: {string.Join(", ", deck.swipeCardList.Select(c => c.cardName is { } n ? ReadAs(n) : c.Owner.Name))}");
        for (var turns = 0; card.indexNo != 0; turns++)
        {
            if (turns > deck.swipeCardList.Count) throw new PlayerScriptException(step.LineNumber, $"the deck did not turn to \"{step.Argument}\"");
            host.Driver.Drag(start, card.indexNo > 0 ? -SwipeDistance : SwipeDistance);
            host.Advance(0.8f);
        }
    }

    private static string ReadAs(Platform.Widgets.TextElement text) =>
        text.Font is { LegacyHindi: true } && text.Text is { } legacy ? Platform.Text.LegacyDevanagari.ToUnicode(legacy) : text.Text ?? "";

    [GeneratedRegex("^\"(.*)\"$")]
    private static partial Regex Quoted();
}
