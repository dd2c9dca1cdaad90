using System.Numerics;

namespace Tulvo.Platform.Input;

/// <summary>
/// One frame's raw input: the primary pointer in window pixels (as a phone reports a touch),
/// whether it is held, the window size, the characters typed, the keys pressed this frame and how
/// far the mouse wheel turned (notches, positive away from the player).
/// </summary>
public sealed record InputFrame(
    Vector2 PointerPixels,
    bool PointerHeld,
    Vector2 WindowPixels,
    string TypedText,
    IReadOnlyList<Key> KeysPressed,
    float Wheel = 0);
