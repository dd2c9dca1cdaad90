using System.Numerics;

namespace Tulvo.Platform.Input;

/// <summary>
/// One frame's raw input: the primary pointer in window pixels (as a phone reports a touch),
/// whether it is held, the window size, the characters typed and the keys pressed this frame.
/// </summary>
public sealed record InputFrame(
    Vector2 PointerPixels,
    bool PointerHeld,
    Vector2 WindowPixels,
    string TypedText,
    IReadOnlyList<Key> KeysPressed);
