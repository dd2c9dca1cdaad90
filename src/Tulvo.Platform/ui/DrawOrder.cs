using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>
/// The order in which objects are drawn: by the sorting order of their nearest canvas layer, then
/// in tree order (scenes in load order, parents before children, siblings in order). Objects that
/// are not drawn are left out together with their descendants. Runs every frame, so it walks by
/// index and allocates nothing per object.
/// </summary>
public static class DrawOrder
{
    public static List<SceneObject> Drawn(IEnumerable<GameScene> scenes)
    {
        var ordered = new List<(int Layer, int Index, SceneObject Obj)>();
        var index = 0;
        foreach (var scene in scenes)
        {
            if (!scene.IsLoaded) continue;
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++) Walk(roots[i], 0, ordered, ref index);
        }
        return Sorted(ordered);
    }

    /// <summary>The drawn objects of one object's tree, in the order the frame draws them.</summary>
    public static List<SceneObject> Drawn(SceneObject root)
    {
        var ordered = new List<(int Layer, int Index, SceneObject Obj)>();
        var index = 0;
        Walk(root, LayerAbove(root), ordered, ref index);
        return Sorted(ordered);
    }

    // A tree drawn on its own keeps the layer it has in the frame, so its parts on other layers fall as they do there.
    private static int LayerAbove(SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasLayer>() is { } canvas) return canvas.SortingOrder;
        return 0;
    }

    private static List<SceneObject> Sorted(List<(int Layer, int Index, SceneObject Obj)> ordered)
    {
        ordered.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Index.CompareTo(b.Index));
        var drawn = new List<SceneObject>(ordered.Count);
        for (var i = 0; i < ordered.Count; i++) drawn.Add(ordered[i].Obj);
        return drawn;
    }

    private static void Walk(SceneObject obj, int layer, List<(int, int, SceneObject)> into, ref int index)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ScreenPanel { Destroyed: false, IsDrawn: false }) return;
        if (obj.GetComponent<CanvasLayer>() is { } canvas) layer = canvas.SortingOrder;
        into.Add((layer, index++, obj));
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], layer, into, ref index);
    }
}
