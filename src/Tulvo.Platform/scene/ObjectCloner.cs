using System.Collections;
using System.Reflection;

namespace Tulvo.Platform.Scene;

/// <summary>
/// Deep copy of an object tree. Components are copied field by field; any field (or list element)
/// that refers to an object or component inside the prototype's tree is pointed at its copy, so a
/// cloned card's references to its own texts refer to the clone's texts. Lists and arrays are
/// copied; a component holding other mutable state overrides CloneShallow.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject prototype, SceneObject parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(prototype, parent, map);
        var clones = new List<Component>();
        foreach (var (original, clone) in map)
            if (original is Component) clones.Add((Component)clone);
        foreach (var clone in clones) Remap(clone, map);
        // Every copy is in place before any wakes, so a component that looks up its neighbours in
        // Awake finds the copies rather than adding new ones.
        foreach (var clone in clones) clone.Owner.AddClonedComponent(clone);
        foreach (var clone in clones) parent.Host.Register(clone);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, parent) { Tag = source.Tag };
        copy.SetActive(source.ActiveSelf);
        copy.Rect.CopyFrom(source.Rect);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.Destroyed) continue;
            var clone = component.CloneShallow();
            clone.Owner = copy;
            clone.Started = clone.Destroyed = false;
            map[component] = clone;
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) CopyTree(child, copy, map);
        return copy;
    }

    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        for (var type = clone.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(clone);
                if (value is null) continue;
                if (map.TryGetValue(value, out var mapped)) field.SetValue(clone, mapped);
                else if (value is Array array) field.SetValue(clone, CopyArray(array, map));
                else if (value is IList list && value.GetType().IsGenericType) field.SetValue(clone, CopyList(list, map));
            }
        }
    }

    // Lists of a component are copied so that the clone does not share them with its prototype.
    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list) copy.Add(MapItem(item, map));
        return copy;
    }

    // A delegate bound to a component of the prototype is bound to the copy instead.
    private static object? MapItem(object? item, Dictionary<object, object> map)
    {
        if (item is null) return null;
        if (map.TryGetValue(item, out var mapped)) return mapped;
        if (item is Delegate { Target: { } target } d && map.TryGetValue(target, out var newTarget))
            return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
        return item;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(MapItem(copy.GetValue(i), map), i);
        return copy;
    }
}
