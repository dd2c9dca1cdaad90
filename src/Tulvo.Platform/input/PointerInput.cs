using System.Numerics;

namespace Tulvo.Platform.Input;

/// <summary>
/// The primary pointer of one host as the game reads it: down this frame, held, up this frame,
/// position in window pixels, and the window's height in pixels. A component reads its own host's
/// through <see cref="Scene.Component.PointerInput"/>.
/// </summary>
public sealed class PointerInput
{
    private readonly PointerDispatcher _dispatcher;

    internal PointerInput(PointerDispatcher dispatcher) => _dispatcher = dispatcher;

    public bool Down => _dispatcher.Down;
    public bool Held => _dispatcher.Held;
    public bool Up => _dispatcher.Up;
    public Vector2 Position => _dispatcher.PointerPixels;
    public float ScreenHeight => _dispatcher.WindowPixels.Y;
    public float ScreenWidth => _dispatcher.WindowPixels.X;

    /// <summary>The pointer's position on the reference canvas.</summary>
    public Vector2 CanvasPosition => _dispatcher.Viewport.ToCanvas(_dispatcher.PointerPixels);

    public IReadOnlyList<Key> KeysPressed => _dispatcher.KeysPressed;

    /// <summary>Wheel notches turned this frame; positive away from the player (scroll up).</summary>
    public float Wheel => _dispatcher.Wheel;
}
