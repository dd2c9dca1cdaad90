using Tulvo.Platform.Audio;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Http;
using Tulvo.Platform.Input;
using Tulvo.Platform.Location;
using Tulvo.Platform.Notifications;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Speech;
using Tulvo.Platform.Storage;
using Tulvo.Platform.Time;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Ui;

namespace Tulvo.Platform.Hosting;

/// <summary>
/// Runs the frame loop. The game has no loop of its own: every frame <see cref="Step"/> starts new
/// components, reads input, runs the fixed steps owed by the accumulator, updates every active
/// component, resumes due sequences, advances tweens, and destroys what was marked.
/// There is no current host: each scene holds the host that made it, and its objects and
/// components reach the loop through it, so several hosts can run in one process. The services a
/// game uses (its device store, log, clock, random source, content store, speech, reminders,
/// position and mixer) are the host's too; the program gives its own when it makes the host.
/// </summary>
public class Host
{
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _live = new();
    private readonly List<Component> _starting = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<GameScene> _scenes = new();
    private readonly Dictionary<string, Action<GameScene>> _sceneBuilders = new();
    private readonly Dictionary<Type, object> _attached = new();
    private double _accumulator;
    private ILogSink _log = GameLog.Program;

    public Host(IInputSource? input = null)
    {
        Input = input ?? new ScriptedInput();
        Sequences = new SequenceRunner(this);
        Tweens = new TweenRunner(this);
        Panels = new ScreenDirector(this);
        Pointer = new PointerDispatcher(this);
        PointerInput = new PointerInput(Pointer);
        Speech = new SpeechService(this);
        Notifications = new LoggedNotifications(this);
    }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>0 pauses: no fixed steps, no game-time waits, no tweens on game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time (scaled) since the host began.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the host began.</summary>
    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Set when the game asks to close the program; the window host stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public IInputSource Input { get; }

    /// <summary>The player's device store; written out at the end of every frame.</summary>
    public IPrefs Prefs { get; set; } = new MemoryPrefs();

    /// <summary>
    /// Where this host's game writes its log: the program's log unless given another. Lines are
    /// escaped as the log takes them, and a sink that fails loses the line, never the game.
    /// </summary>
    public ILogSink Log
    {
        get => _log;
        set => _log = GameLog.Guarded(value);
    }

    public IClock Clock { get; set; } = GameClock.System;

    public Random Random { get; set; } = new();

    /// <summary>The content workbooks' cells; empty until the program gives its store.</summary>
    public ISpreadsheetStore Spreadsheets { get; set; } = SpreadsheetStore.Empty;

    public SpeechService Speech { get; }

    public INotificationScheduler Notifications { get; set; }

    public IPositionProvider Position { get; set; } = PositionService.None;

    public AudioMixer Audio { get; } = new();

    public HttpService Http { get; } = new();

    public SequenceRunner Sequences { get; }

    public TweenRunner Tweens { get; }

    /// <summary>This host's panels, game events and navigation history.</summary>
    public ScreenDirector Panels { get; }

    public PointerDispatcher Pointer { get; }

    public PointerInput PointerInput { get; }

    public IReadOnlyList<GameScene> Scenes => _scenes;

    /// <summary>
    /// What a game keeps with this host, one value per type (the game's session): made by
    /// <paramref name="create"/> the first time it is asked for, so every host has its own.
    /// </summary>
    public T Attached<T>(Func<T> create) where T : class
    {
        if (_attached.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = create();
        _attached[typeof(T)] = made;
        return made;
    }

    /// <summary>Puts a fresh value in place of the one kept under its type.</summary>
    public void Attach<T>(T value) where T : class => _attached[typeof(T)] = value;

    /// <summary>Called after every frame's updates; the desktop host draws here.</summary>
    public event Action? FrameEnded;

    public GameScene CreateScene(string name)
    {
        var scene = new GameScene(name, this);
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>Makes a scene loadable by name; the builder creates its objects.</summary>
    public void RegisterScene(string name, Action<GameScene> builder) => _sceneBuilders[name] = builder;

    public GameScene LoadScene(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"No scene named {name} is registered.");
        var scene = CreateScene(name);
        builder(scene);
        return scene;
    }

    /// <summary>Destroys every object of the named scene at the end of this frame.</summary>
    public void UnloadScene(string name)
    {
        foreach (var scene in _scenes.Where(s => s.Name == name).ToArray())
        {
            foreach (var root in scene.Roots.ToArray()) RequestDestroy(root);
            scene.IsLoaded = false;
        }
    }

    public GameScene? FindScene(string name) => _scenes.FirstOrDefault(s => s.Name == name && s.IsLoaded);

    /// <summary>Advances the game by one rendered frame of the given length.</summary>
    public void Step(float frameSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = frameSeconds * TimeScale;
        UnscaledTime += frameSeconds;
        Time += DeltaTime;

        StartPending();
        Pointer.ReadFrame();

        _accumulator += (double)frameSeconds * TimeScale;
        var fixedStep = (double)FixedDeltaTime;
        while (_accumulator >= fixedStep - 1e-9)
        {
            _accumulator -= fixedStep;
            foreach (var c in Live()) Invoke(c, Phase.FixedUpdate);
        }

        foreach (var c in Live()) Invoke(c, Phase.Update);

        Sequences.ResumeDue();
        Tweens.Advance(DeltaTime, UnscaledDeltaTime);

        DestroyPending();
        FrameEnded?.Invoke();
        Prefs.EndOfFrame();
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        _pendingStart.Add(component);
        Invoke(component, Phase.Awake);
    }

    internal void RequestDestroy(SceneObject obj)
    {
        if (obj.DestroyRequested) return;
        foreach (var o in obj.SelfAndDescendants()) o.DestroyRequested = true;
        _pendingDestroy.Add(obj);
    }

    // A snapshot, so components may be added or destroyed while the loop walks them; reused to spare the garbage collector.
    private List<Component> Live()
    {
        _live.Clear();
        foreach (var c in _components)
            if (c.Started && !c.Destroyed && c.Owner.ActiveInHierarchy)
                _live.Add(c);
        return _live;
    }

    // Components created while others start are started in the same pass, never inside their creator.
    private void StartPending()
    {
        while (true)
        {
            _starting.Clear();
            foreach (var c in _pendingStart)
                if (!c.Destroyed && c.Owner.ActiveInHierarchy)
                    _starting.Add(c);
            if (_starting.Count == 0) return;
            foreach (var c in _starting)
            {
                c.Started = true;
                Invoke(c, Phase.Start);
            }
            _pendingStart.RemoveAll(static c => c.Started);
        }
    }

    private void DestroyPending()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var root in batch)
            {
                if (root.IsDestroyed) continue;
                foreach (var obj in root.SelfAndDescendants().ToArray())
                {
                    foreach (var c in obj.Components.ToArray())
                    {
                        if (c.Destroyed) continue;
                        if (c.Started) Invoke(c, Phase.OnDestroy);
                        c.Destroyed = true;
                        Sequences.StopOwnedBy(c);
                        _components.Remove(c);
                        _pendingStart.Remove(c);
                    }
                    obj.IsDestroyed = true;
                    Tweens.KillTarget(obj);
                }
                root.DetachFromParent();
            }
        }
        _scenes.RemoveAll(s => !s.IsLoaded && s.Roots.Count == 0);
    }

    private enum Phase
    {
        Awake,
        Start,
        FixedUpdate,
        Update,
        OnDestroy,
    }

    private void Invoke(Component c, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: c.Awake(); break;
                case Phase.Start: c.Start(); break;
                case Phase.FixedUpdate: c.FixedUpdate(); break;
                case Phase.Update: c.Update(); break;
                case Phase.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Write($"Error in {c.Owner.Path} ({c.GetType().Name}.{phase}): {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
        }
    }
}
