using Tulvo.Platform.Hosting;
using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>
/// A host's panel framework: its panels by name and category, its game event handlers and its
/// navigation history. Each host has its own; a component reaches its host's through
/// <see cref="Scene.Component.ScreenDirector"/>, so two hosts in one process never see each other's panels.
/// </summary>
public sealed class ScreenDirector
{
    private readonly Host _host;
    private readonly List<ScreenPanel> _panels = new();
    private readonly Dictionary<string, List<Action>> _handlers = new();
    private readonly List<NavigationStep> _history = new();

    internal ScreenDirector(Host host) => _host = host;

    public int HistoryCount => _history.Count;

    public IReadOnlyList<NavigationStep> History => _history;

    internal void Register(ScreenPanel panel) => _panels.Add(panel);

    internal void Unregister(ScreenPanel panel) => _panels.Remove(panel);

    public void Show(ScreenPanel panel, bool animate = true) => panel.Show(animate);

    public void Hide(ScreenPanel panel, bool animate = true) => panel.Hide(animate);

    public void Show(string name, string category, bool animate = true)
    {
        foreach (var panel in Find(name, category)) panel.Show(animate);
    }

    public void Hide(string name, string category, bool animate = true)
    {
        foreach (var panel in Find(name, category)) panel.Hide(animate);
    }

    public IReadOnlyList<ScreenPanel> Find(string name, string category)
    {
        _panels.RemoveAll(p => p.Destroyed || p.Owner.IsDestroyed);
        return _panels.Where(p => p.PanelName == name && p.Category == category).ToList();
    }

    public void SendGameEvent(string name)
    {
        if (!_handlers.TryGetValue(name, out var handlers) || handlers.Count == 0)
        {
            _host.Log.Write($"Game event {name} has no handler");
            return;
        }
        foreach (var handler in handlers.ToArray()) handler();
    }

    public IDisposable AddGameEventHandler(string name, Action handler)
    {
        if (!_handlers.TryGetValue(name, out var handlers)) _handlers[name] = handlers = new List<Action>();
        handlers.Add(handler);
        return new Registration(() => handlers.Remove(handler));
    }

    public void RecordNavigation(IEnumerable<ScreenPanel> shown, IEnumerable<ScreenPanel> hidden) =>
        _history.Add(new NavigationStep(shown.ToList(), hidden.ToList()));

    /// <summary>Undoes the last recorded navigation: shows what it hid, hides what it showed.</summary>
    public bool Back()
    {
        if (_history.Count == 0) return false;
        var last = _history[^1];
        _history.RemoveAt(_history.Count - 1);
        foreach (var panel in last.Shown.Where(Alive)) panel.Hide(true);
        foreach (var panel in last.Hidden.Where(Alive)) panel.Show(true);
        return true;
    }

    public void ClearHistory() => _history.Clear();

    /// <summary>Runs a button's click actions (and its navigation) as if it had been pressed.</summary>
    public static void TriggerClick(ButtonElement button) => button.InvokeClick();

    public static void TriggerClick(ScreenButton button) => button.Click();

    private static bool Alive(ScreenPanel panel) => !panel.Destroyed && !panel.Owner.IsDestroyed;

    private sealed class Registration(Action remove) : IDisposable
    {
        public void Dispose() => remove();
    }
}
