using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>Control signs drawn from plain shapes (the text font has none): pause, speaker, sound off, read aloud, stop, padlock, tick, hand, home.</summary>
public static class Icons
{
    public static void Pause(SceneObject button, Rgba color)
    {
        Shape(button, "BarLeft", 28, 24, 12, 40, color, 3);
        Shape(button, "BarRight", 48, 24, 12, 40, color, 3);
    }

    /// <summary>Sound on: a speaker with two waves.</summary>
    public static void SoundOn(SceneObject button, Rgba color)
    {
        Speaker(button, color);
        Shape(button, "WaveNear", 54, 36, 5, 16, color, 2);
        Shape(button, "WaveFar", 63, 30, 5, 28, color, 2);
    }

    /// <summary>Sound off: the speaker struck through.</summary>
    public static void SoundOff(SceneObject button, Rgba color)
    {
        Speaker(button, color);
        Strike(button, color);
    }

    /// <summary>Reading aloud on: a speech bubble with lines of text.</summary>
    public static void ReadAloud(SceneObject button, Rgba color)
    {
        Shape(button, "Bubble", 18, 22, 52, 38, color, 10);
        Shape(button, "Tail", 26, 52, 14, 14, color, 2).Owner.Rect.Rotation = 45;
        Shape(button, "LineA", 28, 32, 32, 4, Theme.Primary, 2);
        Shape(button, "LineB", 28, 42, 22, 4, Theme.Primary, 2);
    }

    /// <summary>Reading aloud off: the bubble struck through.</summary>
    public static void ReadAloudOff(SceneObject button, Rgba color)
    {
        ReadAloud(button, color);
        Strike(button, color);
    }

    /// <summary>A padlock, 56 wide and 64 high, with its top-left corner at (x, y).</summary>
    public static void Lock(SceneObject parent, float x, float y, Rgba color)
    {
        var shackle = Shape(parent, "Shackle", x + 10, y, 36, 40, Rgba.Transparent, 18);
        shackle.OutlineWidth = 7;
        shackle.OutlineColor = color;
        Shape(parent, "LockBody", x, y + 24, 56, 40, color, 8);
    }

    /// <summary>A tick, 40 wide and 32 high, with its top-left corner at (x, y), drawn on a parent of its own so that it shows and hides as one.</summary>
    public static SceneObject Tick(SceneObject parent, string name, float x, float y, Rgba color)
    {
        var tick = parent.CreateChild(name);
        tick.Rect.Place(new Area(x, y, 40, 32));
        Shape(tick, "Short", 2, 17, 18, 7, color, 3).Owner.Rect.Rotation = 45;
        Shape(tick, "Long", 10, 12, 32, 7, color, 3).Owner.Rect.Rotation = -50;
        return tick;
    }

    private static void Speaker(SceneObject button, Rgba color)
    {
        Shape(button, "Body", 18, 36, 12, 16, color, 2);
        Shape(button, "Cone", 30, 26, 14, 36, color, 4);
    }

    // A bar across the sign, edged in the button's colour so it reads over the shape below.
    private static void Strike(SceneObject button, Rgba color)
    {
        var edge = Shape(button, "StrikeEdge", 14, 40, 60, 12, Theme.PatientStrip, 6);
        edge.Owner.Rect.Rotation = -40;
        Shape(button, "Strike", 16, 42, 56, 6, color, 3).Owner.Rect.Rotation = -40;
    }

    /// <summary>Home: a house, its roof a square turned on its corner behind the walls, with a door; on an 88-unit button.</summary>
    public static void Home(SceneObject button, Rgba color, Rgba door)
    {
        Shape(button, "Roof", 26, 20, 36, 36, color, 4).Owner.Rect.Rotation = 45;
        Shape(button, "Walls", 24, 40, 40, 30, color, 3);
        Shape(button, "Door", 38, 52, 12, 18, door, 2);
    }

    /// <summary>A hand pointing up with its finger, 88 wide and 124 high, drawn on a parent of its own, hidden until shown.</summary>
    public static SceneObject Hand(SceneObject parent, string name, float x, float y, Rgba color)
    {
        var hand = parent.CreateChild(name);
        hand.Rect.Place(new Area(x, y, 88, 124));
        Shape(hand, "Finger", 22, 0, 26, 76, color, 13);
        Shape(hand, "Palm", 12, 52, 68, 72, color, 24);
        Shape(hand, "Thumb", 0, 60, 24, 44, color, 12).Owner.Rect.Rotation = -30;
        Shape(hand, "Knuckles", 48, 48, 36, 30, color, 14);
        hand.SetActive(false);
        return hand;
    }

    private static ImageElement Shape(SceneObject parent, string name, float x, float y, float width, float height, Rgba color, float radius)
    {
        var shape = LevelWidgets.Box(parent, name, new Area(x, y, width, height), color, radius);
        shape.CatchesPointer = false;
        return shape;
    }
}
