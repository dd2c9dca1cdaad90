/*
 * Draws chart strokes as children of a plot object, all out of rounded boxes. A cross is two calls
 * to the line method, while rings and dots are squares whose corner radius is half their side,
 * which makes them round. Each shape gives up catching the pointer, so the strokes take no
 * touches.
 */
using System.Numerics;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Shared;

/// <summary>The strokes of a chart drawn with the widgets there are: lines as thin turned boxes, crosses, rings and dots.</summary>
public static class PlotLines
{
    // A thin box from one point to another, turned about its middle.
    public static ImageElement Line(SceneObject plot, string name, Vector2 from, Vector2 to, float thickness, Rgba color)
    {
        var length = Vector2.Distance(from, to);
        var middle = (from + to) / 2;
        // The box is laid flat around the midpoint and then turned, so its ends land on the two
        // points. From (0, 0) to (30, 40) at thickness 6 it is placed at (-10, 17), 50 wide, and
        // turned about 53 degrees.
        var line = LevelWidgets.Box(plot, name, new Area(middle.X - length / 2, middle.Y - thickness / 2, length, thickness), color, thickness / 2);
        line.CatchesPointer = false;
        line.Owner.Rect.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        return line;
    }

    public static void Cross(SceneObject plot, string name, Vector2 centre, Rgba color)
    {
        const float arm = 16;
        // Each stroke runs 16 units out from the centre on both axes, so it is about 45 long.
        Line(plot, name + " a", centre - new Vector2(arm), centre + new Vector2(arm), 6, color);
        Line(plot, name + " b", centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 6, color);
    }

    public static void Ring(SceneObject plot, string name, Vector2 centre, float radius, Rgba color)
    {
        var ring = LevelWidgets.Box(plot, name, new Area(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), Rgba.Transparent, radius);
        ring.OutlineWidth = 5;
        ring.OutlineColor = color;
        ring.CatchesPointer = false;
    }

    public static void Dot(SceneObject plot, string name, Vector2 centre, float radius, Rgba color)
    {
        var dot = LevelWidgets.Box(plot, name, new Area(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), color, radius);
        dot.CatchesPointer = false;
    }
}
