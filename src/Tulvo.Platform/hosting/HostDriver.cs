using System.Numerics;
using Tulvo.Platform.Input;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Text;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Hosting;

/// <summary>
/// Plays the game as a player would, for tests and player scripts: presses buttons by name or
/// label through the pointer, drags, types, and reads what is on screen.
/// </summary>
public sealed class HostDriver
{
    private readonly HeadlessHost _host;
    private readonly ScriptedInput _input;

    internal HostDriver(HeadlessHost host, ScriptedInput input)
    {
        _host = host;
        _input = input;
    }

    /// <summary>
    /// Presses the topmost visible button whose object is named so or whose label reads so (a
    /// legacy-layout Hindi label also as the workbook stores it), with
    /// a pointer press and release at its centre, and lets one more frame run.
    /// </summary>
    public void Press(string nameOrLabel)
    {
        var button = FindButton(nameOrLabel)
            ?? throw new DriverException($"No visible button \"{nameOrLabel}\". Visible buttons: {string.Join(", ", VisibleButtons().Select(Describe))}");
        if (!button.Interactable) throw new DriverException($"Button \"{nameOrLabel}\" is not interactable.");
        var center = button.Rect.WorldPosition;
        var hit = _host.Pointer.HitTest(center)?.GetComponentInParent<ButtonElement>();
        if (hit != button)
            throw new DriverException($"Button \"{nameOrLabel}\" is covered by {(hit is null ? "something that is not a button" : Describe(hit))}.");
        Tap(center);
    }

    /// <summary>Presses and releases the pointer at a canvas point.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        PointerMove(canvasPoint);
        PointerDown();
        _host.Frame();
        PointerUp();
        _host.Frame();
    }

    public void PointerMove(Vector2 canvasPoint) => _input.PointerPixels = _host.Pointer.Viewport.ToPixels(canvasPoint);

    public void PointerDown() => _input.PointerHeld = true;

    public void PointerUp() => _input.PointerHeld = false;

    /// <summary>Holds the pointer at a point, moves it by dx canvas units over the given time, and lets go.</summary>
    public void Drag(Vector2 from, float dx, float seconds = 0.2f)
    {
        PointerMove(from);
        PointerDown();
        _host.Frame();
        var frames = Math.Max(1, (int)Math.Round(seconds / HeadlessHost.DefaultFrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(from + new Vector2(dx * i / frames, 0));
            _host.Frame();
        }
        PointerUp();
        _host.Frame();
    }

    /// <summary>Turns the mouse wheel over a canvas point (positive: towards the end of a text) and lets a frame run.</summary>
    public void Scroll(Vector2 canvasPoint, float notches)
    {
        PointerMove(canvasPoint);
        _input.TurnWheel(-notches);
        _host.Frame();
    }

    public void Type(string text)
    {
        _input.Type(text);
        _host.Frame();
    }

    public void PressKey(Key key)
    {
        _input.PressKey(key);
        _host.Frame();
    }

    /// <summary>Every visible, non-empty text in drawing order, as the player reads it.</summary>
    public IReadOnlyList<string> VisibleTexts() => VisibleTextElements().Select(AsRead).ToList();

    /// <summary>The visible texts grouped by the nearest panel above them ("" for none).</summary>
    public IReadOnlyList<(string Screen, IReadOnlyList<string> Texts)> VisibleTextsByScreen() =>
        VisibleTextElements()
            .GroupBy(t => t.Owner.GetComponentInParent<ScreenPanel>()?.PanelName ?? "")
            .Select(g => (g.Key, (IReadOnlyList<string>)g.Select(AsRead).ToList()))
            .ToList();

    public bool IsShowing(string text) => VisibleTexts().Any(t => t.Contains(text, StringComparison.Ordinal));

    /// <summary>Fails, naming what is on screen, unless the text is part of a visible text.</summary>
    public void AssertShowing(string text)
    {
        if (!IsShowing(text)) throw new DriverException($"\"{text}\" is not showing. Showing: {ShowingNow()}");
    }

    /// <summary>Fails, naming what is on screen, if the text is part of a visible text.</summary>
    public void AssertNotShowing(string text)
    {
        if (IsShowing(text)) throw new DriverException($"\"{text}\" is showing. Showing: {ShowingNow()}");
    }

    public void AssertShowing(string text, bool showing)
    {
        if (showing) AssertShowing(text);
        else AssertNotShowing(text);
    }

    private string ShowingNow() => string.Join(" | ", VisibleTexts());

    public IEnumerable<ButtonElement> VisibleButtons() =>
        DrawOrder.Drawn(_host.Scenes)
            .Where(Visibility.IsVisible)
            .Select(o => o.GetComponent<ButtonElement>())
            .OfType<ButtonElement>();

    public ButtonElement? FindButton(string nameOrLabel) =>
        VisibleButtons().LastOrDefault(b => b.Owner.Name == nameOrLabel || LabelOf(b) == nameOrLabel || b.Label?.Text == nameOrLabel);

    private IEnumerable<TextElement> VisibleTextElements() =>
        DrawOrder.Drawn(_host.Scenes)
            .Where(Visibility.IsVisible)
            .SelectMany(o => o.GetComponents<TextElement>())
            .Where(t => !t.IsEmpty);

    private static string? LabelOf(ButtonElement button) => button.Label is { } label ? AsRead(label) : null;

    // Legacy-layout Hindi is read as it is drawn; a label with no text (a missing cell) reads as empty.
    private static string AsRead(TextElement text) =>
        text.Font is { LegacyHindi: true } && text.Text is { } legacy ? LegacyDevanagari.ToUnicode(legacy) : text.Text ?? "";

    private static string Describe(ButtonElement b) => LabelOf(b) is { Length: > 0 } label ? $"{b.Owner.Name} \"{label}\"" : b.Owner.Name;
}
