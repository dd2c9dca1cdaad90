using System.Numerics;
using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Input;

/// <summary>
/// The primary pointer as the game reads it: down this frame, held, up this frame, position in
/// window pixels, and the window's height in pixels.
/// </summary>
public static class PointerInput
{
    private static PointerDispatcher Dispatcher => Host.Current.Pointer;

    public static bool Down => Dispatcher.Down;
    public static bool Held => Dispatcher.Held;
    public static bool Up => Dispatcher.Up;
    public static Vector2 Position => Dispatcher.PointerPixels;
    public static float ScreenHeight => Dispatcher.WindowPixels.Y;
    public static float ScreenWidth => Dispatcher.WindowPixels.X;

    /// <summary>The pointer's position on the reference canvas.</summary>
    public static Vector2 CanvasPosition => Dispatcher.Viewport.ToCanvas(Dispatcher.PointerPixels);

    public static IReadOnlyList<Key> KeysPressed => Dispatcher.KeysPressed;

    /// <summary>Wheel notches turned this frame; positive away from the player (scroll up).</summary>
    public static float Wheel => Dispatcher.Wheel;
}
