using System.Numerics;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Input;

/// <summary>
/// Reads a frame's input and hands it to the controls: a press and release over the same button
/// clicks it, a press on a field focuses it, typed text goes to the focused field, Tab and Enter
/// move between fields, a press on a drop-down opens its list and a press on an option picks it.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly Host _host;
    private ButtonElement? _pressed;
    private InputField? _focused;

    internal PointerDispatcher(Host host) => _host = host;

    public bool Down { get; private set; }
    public bool Held { get; private set; }
    public bool Up { get; private set; }
    public Vector2 PointerPixels { get; private set; }
    public Vector2 WindowPixels { get; private set; } = Canvas.Size;
    public IReadOnlyList<Key> KeysPressed { get; private set; } = Array.Empty<Key>();
    public float Wheel { get; private set; }
    public Viewport Viewport => Viewport.Fit(WindowPixels);

    public InputField? Focused => _focused is { Destroyed: false } f && !f.Owner.IsDestroyed ? f : null;

    internal void ReadFrame()
    {
        var frame = _host.Input.Read();
        var wasHeld = Held;
        Held = frame.PointerHeld;
        Down = Held && !wasHeld;
        Up = !Held && wasHeld;
        PointerPixels = frame.PointerPixels;
        WindowPixels = frame.WindowPixels;
        KeysPressed = frame.KeysPressed;
        Wheel = frame.Wheel;

        var canvasPoint = Viewport.ToCanvas(PointerPixels);
        if (Down) Press(canvasPoint);
        if (Up) Release(canvasPoint);
        Type(frame.TypedText);
        foreach (var key in frame.KeysPressed) HandleKey(key);
    }

    /// <summary>The object the pointer would reach at a canvas point: the topmost visible graphic or control.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint) => HitTest(DrawOrder.Drawn(_host.Scenes), canvasPoint);

    private static SceneObject? HitTest(List<SceneObject> drawn, Vector2 canvasPoint)
    {
        foreach (var dropdown in OpenDropdowns(drawn))
            if (OptionAt(dropdown, canvasPoint) >= 0) return dropdown.Owner;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var obj = drawn[i];
            if (!Catches(obj) || !Visibility.IsVisible(obj) || !Visibility.CatchesPointer(obj)) continue;
            if (obj.Rect.Contains(canvasPoint)) return obj;
        }
        return null;
    }

    /// <summary>The canvas rectangle of option i of an open drop-down: one row each, below it.</summary>
    public static (Vector2 Center, Vector2 Size) OptionRect(Dropdown dropdown, int i)
    {
        var size = dropdown.Rect.Size * dropdown.Rect.LocalScale;
        var center = dropdown.Rect.WorldPosition + new Vector2(0, size.Y * (i + 1));
        return (center, size);
    }

    private static int OptionAt(Dropdown dropdown, Vector2 point)
    {
        for (var i = 0; i < dropdown.Options.Count; i++)
        {
            var (center, size) = OptionRect(dropdown, i);
            if (MathF.Abs(point.X - center.X) <= size.X / 2 && MathF.Abs(point.Y - center.Y) <= size.Y / 2) return i;
        }
        return -1;
    }

    private static IEnumerable<Dropdown> OpenDropdowns(List<SceneObject> drawn) =>
        drawn.Select(o => o.GetComponent<Dropdown>()).OfType<Dropdown>().Where(d => d.IsExpanded && Visibility.IsVisible(d.Owner));

    private static bool Catches(SceneObject obj) =>
        obj.GetComponent<ButtonElement>() is not null || obj.GetComponent<InputField>() is not null
        || obj.GetComponent<Dropdown>() is not null || obj.GetComponents<Graphic>().Any(g => g.CatchesPointer);

    private void Press(Vector2 point)
    {
        var drawn = DrawOrder.Drawn(_host.Scenes);
        foreach (var open in OpenDropdowns(drawn).ToList())
        {
            var option = OptionAt(open, point);
            open.IsExpanded = false;
            if (option >= 0)
            {
                open.Value = option;
                return;
            }
        }

        var hit = HitTest(drawn, point);
        var field = hit?.GetComponentInParent<InputField>();
        SetFocus(field is { Interactable: true } ? field : null);
        if (hit?.GetComponentInParent<Dropdown>() is { Interactable: true } dropdown)
        {
            dropdown.IsExpanded = true;
            return;
        }
        if (hit?.GetComponentInParent<ButtonElement>() is { Interactable: true } button)
        {
            _pressed = button;
            button.IsPressed = true;
        }
    }

    private void Release(Vector2 point)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        pressed.IsPressed = false;
        if (pressed.Destroyed || pressed.Owner.IsDestroyed || !pressed.Interactable) return;
        if (HitTest(point)?.GetComponentInParent<ButtonElement>() == pressed) pressed.InvokeClick();
    }

    private void SetFocus(InputField? field)
    {
        if (Focused is { } old) old.IsFocused = false;
        _focused = field;
        if (field is not null) field.IsFocused = true;
    }

    private void Type(string text)
    {
        if (text.Length > 0 && Focused is { Interactable: true } field) field.TypeText(text);
    }

    private void HandleKey(Key key)
    {
        var field = Focused;
        switch (key)
        {
            case Key.Backspace:
                field?.Backspace();
                break;
            case Key.Tab:
                SetFocus(NextField(field));
                break;
            case Key.Enter when field is not null:
                field.Submit();
                SetFocus(NextField(field));
                break;
        }
    }

    private InputField? NextField(InputField? from)
    {
        var fields = DrawOrder.Drawn(_host.Scenes)
            .Select(o => o.GetComponent<InputField>())
            .OfType<InputField>()
            .Where(f => f.Interactable && Visibility.IsVisible(f.Owner))
            .ToList();
        if (fields.Count == 0) return null;
        var at = from is null ? -1 : fields.IndexOf(from);
        return fields[(at + 1) % fields.Count];
    }
}
