namespace Tulvo.Platform.Input;

/// <summary>The keys the game reacts to besides typed text.</summary>
public enum Key
{
    Backspace,
    Tab,
    Enter,
    Escape,
    Left,
    Right,
    Up,
    Down,
}
