using System.Collections;
using Tulvo.Platform.Hosting;

namespace Tulvo.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The host calls <see cref="Awake"/> when the component is
/// created, <see cref="Start"/> before its first frame, then <see cref="FixedUpdate"/> per fixed
/// step and <see cref="Update"/> per frame while its object is active.
/// </summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    internal bool Started;
    internal bool Destroyed;

    public RectTransform Rect => Owner.Rect;

    public string Name => Owner.Name;

    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void FixedUpdate() { }

    public virtual void OnDestroy() { }

    /// <summary>Runs the iterator as a timed sequence owned by this component's object.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Current.Sequences.Start(this, routine);

    public void StopAllSequences() => Host.Current.Sequences.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Creates a copy of this component for a cloned object; references are remapped afterwards.</summary>
    internal virtual Component CloneShallow() => (Component)MemberwiseClone();
}
