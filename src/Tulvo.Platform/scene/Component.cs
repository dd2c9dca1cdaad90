using System.Collections;
using System.Runtime.CompilerServices;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Input;
using Tulvo.Platform.Ui;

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

    /// <summary>The host of the scene this component lives in.</summary>
    public Host Host => Owner.Scene.Host;

    /// <summary>The panels, game events and navigation history of this component's host.</summary>
    public ScreenDirector ScreenDirector => Host.Panels;

    /// <summary>The pointer and keys of this component's host.</summary>
    public PointerInput PointerInput => Host.PointerInput;

    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void FixedUpdate() { }

    public virtual void OnDestroy() { }

    /// <summary>Runs the iterator as a timed sequence owned by this component's object.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, routine);

    public void StopAllSequences() => Host.Sequences.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>
    /// A setting the component cannot do its work without: when its layout did not give it, that is
    /// logged here, naming the setting and the object, rather than skipped in silence.
    /// </summary>
    protected T? Required<T>(T? setting, [CallerArgumentExpression(nameof(setting))] string name = "") where T : class
    {
        if (setting is null) Host.Log.Write($"{Owner.Path} ({GetType().Name}): {name} is not set");
        return setting;
    }

    /// <summary>Creates a copy of this component for a cloned object; references are remapped afterwards.</summary>
    internal virtual Component CloneShallow() => (Component)MemberwiseClone();
}
