using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>
/// The order in which objects are drawn: by the sorting order of their nearest canvas layer, then
/// in tree order (scenes in load order, parents before children, siblings in order). Objects that
/// are not drawn are left out together with their descendants.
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
            foreach (var root in scene.Roots) Walk(root, 0, ordered, ref index);
        }
        ordered.Sort((a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Index.CompareTo(b.Index));
        return ordered.Select(e => e.Obj).ToList();
    }

    private static void Walk(SceneObject obj, int layer, List<(int, int, SceneObject)> into, ref int index)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var panel in obj.GetComponents<ScreenPanel>())
            if (!panel.IsDrawn) return;
        if (obj.GetComponent<CanvasLayer>() is { } canvas) layer = canvas.SortingOrder;
        into.Add((layer, index++, obj));
        foreach (var child in obj.Children) Walk(child, layer, into, ref index);
    }
}
