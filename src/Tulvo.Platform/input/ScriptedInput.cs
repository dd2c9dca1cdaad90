using System.Numerics;

namespace Tulvo.Platform.Input;

/// <summary>Input set by code: the headless host's pointer and keyboard.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<Key> _keys = new();
    private string _typed = "";
    private float _wheel;

    public Vector2 PointerPixels { get; set; }

    public bool PointerHeld { get; set; }

    public Vector2 WindowPixels { get; set; } = new(1920, 1080);

    public void Type(string text) => _typed += text;

    public void PressKey(Key key) => _keys.Add(key);

    /// <summary>Turns the wheel by so many notches in the next frame.</summary>
    public void TurnWheel(float notches) => _wheel += notches;

    public InputFrame Read()
    {
        var frame = new InputFrame(PointerPixels, PointerHeld, WindowPixels, _typed, _keys.ToArray(), _wheel);
        _typed = "";
        _wheel = 0;
        _keys.Clear();
        return frame;
    }
}
