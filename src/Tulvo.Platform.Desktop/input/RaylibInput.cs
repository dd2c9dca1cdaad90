using System.Numerics;
using System.Text;
using Raylib_cs;
using Tulvo.Platform.Input;

namespace Tulvo.Platform.Desktop.Input;

/// <summary>The window's input: the mouse as the primary pointer in window pixels, typed text and keys.</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    {
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    };

    private readonly StringBuilder _typed = new();
    private readonly List<Key> _pressed = new();

    public InputFrame Read()
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));

        _pressed.Clear();
        foreach (var (raylib, game) in Keys)
        {
            // Holding Backspace or an arrow repeats it, as in any text field.
            if (Raylib.IsKeyPressed(raylib) || (game is not (Key.Escape or Key.Enter or Key.Tab) && Raylib.IsKeyPressedRepeat(raylib)))
                _pressed.Add(game);
        }

        return new InputFrame(
            Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            _typed.ToString(),
            _pressed.ToArray(),
            Raylib.GetMouseWheelMove());
    }
}
