using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes;

/// <summary>Control signs drawn from plain shapes (the text font has none): pause, speaker, sound off, read aloud, stop.</summary>
public static class Icons
{
    public static void Pause(SceneObject button, Rgba color)
    {
        Shape(button, "BarLeft", 28, 24, 12, 40, color, 3);
        Shape(button, "BarRight", 48, 24, 12, 40, color, 3);
    }

    public static void Speaker(SceneObject button, Rgba color)
    {
        Shape(button, "Body", 20, 34, 16, 20, color, 2);
        var cone = Shape(button, "Cone", 26, 28, 24, 32, color, 2);
        cone.Owner.Rect.Rotation = 45;
        cone.Owner.Rect.LocalScale = new System.Numerics.Vector2(0.75f, 0.75f);
    }

    public static void SoundOn(SceneObject button, Rgba color)
    {
        Speaker(button, color);
        Ring(button, "Wave", 44, 30, 28, color);
    }

    public static void SoundOff(SceneObject button, Rgba color)
    {
        Speaker(button, color);
        Shape(button, "CrossA", 46, 41, 28, 6, color, 3).Owner.Rect.Rotation = 45;
        Shape(button, "CrossB", 46, 41, 28, 6, color, 3).Owner.Rect.Rotation = -45;
    }

    /// <summary>Read aloud: a speech bubble with lines of text.</summary>
    public static void ReadAloud(SceneObject button, Rgba color)
    {
        Shape(button, "Bubble", 18, 22, 52, 38, color, 10);
        Shape(button, "Tail", 26, 52, 14, 14, color, 2).Owner.Rect.Rotation = 45;
        Shape(button, "LineA", 28, 32, 32, 4, Theme.Primary, 2);
        Shape(button, "LineB", 28, 42, 22, 4, Theme.Primary, 2);
    }

    public static void Stop(SceneObject button, Rgba color) => Shape(button, "Square", 26, 26, 36, 36, color, 4);

    private static void Ring(SceneObject parent, string name, float x, float y, float size, Rgba color)
    {
        var ring = LevelWidgets.Box(parent, name, x, y, size, size, Rgba.Transparent, size / 2);
        ring.OutlineWidth = 4;
        ring.OutlineColor = color;
        ring.CatchesPointer = false;
    }

    private static ImageElement Shape(SceneObject parent, string name, float x, float y, float width, float height, Rgba color, float radius)
    {
        var shape = LevelWidgets.Box(parent, name, x, y, width, height, color, radius);
        shape.CatchesPointer = false;
        return shape;
    }
}
