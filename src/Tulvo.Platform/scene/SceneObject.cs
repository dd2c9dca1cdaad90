using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Scene;

/// <summary>
/// A node of a scene: a name, an optional tag, a parent and children, an active flag, a rectangle
/// and components. Objects live in a scene; root objects have no parent.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name, SceneObject parent) : this(name, parent.Scene, parent)
    {
    }

    internal SceneObject(string name, GameScene scene, SceneObject? parent)
    {
        Name = name;
        Scene = scene;
        Rect = new RectTransform(this);
        if (parent is null) scene.AddRoot(this);
        else
        {
            Parent = parent;
            parent._children.Add(this);
        }
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public GameScene Scene { get; private set; }

    /// <summary>The host of the object's scene.</summary>
    public Host Host => Scene.Host;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public RectTransform Rect { get; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene.IsLoaded);

    public void SetActive(bool active) => _activeSelf = active;

    /// <summary>"Root/Child/Name", for log lines.</summary>
    public string Path => Parent is null ? $"{Scene.Name}:{Name}" : $"{Parent.Path}/{Name}";

    public SceneObject CreateChild(string name) => new(name, this);

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public T AddComponent<T>(T component) where T : Component => (T)Attach(component);

    /// <summary>The component of the kind on this object, added first if it has none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    private Component Attach(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        Host.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.Destroyed).OfType<T>();

    /// <summary>The first component of the kind on this object or a descendant, depth first.</summary>
    /// <remarks>A plain recursive walk: drawing looks components up this way for every object, every frame.</remarks>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if ((includeInactive || ActiveInHierarchy) && GetComponent<T>() is { } found) return found;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } inChild) return inChild;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        foreach (var obj in SelfAndDescendants())
        {
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            foreach (var c in obj.GetComponents<T>()) yield return c;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    /// <summary>The first descendant with this name, depth first, or a "/"-separated path of names.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            SceneObject? at = this;
            foreach (var part in nameOrPath.Split('/'))
                at = at?._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            return at;
        }
        return SelfAndDescendants().Skip(1).FirstOrDefault(o => o.Name == nameOrPath && !o.IsDestroyed);
    }

    public IEnumerable<SceneObject> FindAllWithTag(string tag) =>
        SelfAndDescendants().Where(o => o.Tag == tag && !o.IsDestroyed);

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene.Roots.ToList().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetParent(SceneObject newParent)
    {
        if (Parent is not null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = newParent;
        Scene = newParent.Scene;
        newParent._children.Add(this);
    }

    /// <summary>Marks this object and its descendants for destruction at the end of the frame.</summary>
    public void Destroy() => Host.RequestDestroy(this);

    /// <summary>Copies a prototype object, its descendants and components under a parent.</summary>
    public static SceneObject Instantiate(SceneObject prototype, SceneObject parent) =>
        ObjectCloner.Clone(prototype, parent);

    internal void DetachFromParent()
    {
        if (Parent is not null) Parent._children.Remove(this);
        else Scene.RemoveRoot(this);
    }

    internal void AddClonedComponent(Component component)
    {
        component.Owner = this;
        _components.Add(component);
    }

    public override string ToString() => Path;
}
