using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Scene;

/// <summary>A named set of root objects, loaded and unloaded as a whole, in the host that made it.</summary>
public sealed class GameScene
{
    private readonly List<SceneObject> _roots = new();

    internal GameScene(string name, Host host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    /// <summary>The host whose loop runs this scene's components.</summary>
    public Host Host { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneObject CreateRoot(string name) => new(name, this, null);

    /// <summary>The first object with this name anywhere in the scene.</summary>
    public SceneObject? Find(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && !o.IsDestroyed);

    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
