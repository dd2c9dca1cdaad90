using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Ui;

/// <summary>Panels by name and category, game events and the navigation history, as the game calls them.</summary>
public static class ScreenDirector
{
    public static IScreenDirector Implementation { get; set; } = new PanelDirector();

    public static void Show(ScreenPanel panel, bool animate = true) => Implementation.Show(panel, animate);
    public static void Hide(ScreenPanel panel, bool animate = true) => Implementation.Hide(panel, animate);
    public static void Show(string name, string category, bool animate = true) => Implementation.Show(name, category, animate);
    public static void Hide(string name, string category, bool animate = true) => Implementation.Hide(name, category, animate);
    public static IReadOnlyList<ScreenPanel> Find(string name, string category) => Implementation.Find(name, category);
    public static void SendGameEvent(string name) => Implementation.SendGameEvent(name);
    public static IDisposable AddGameEventHandler(string name, Action handler) => Implementation.AddGameEventHandler(name, handler);
    public static bool Back() => Implementation.Back();
    public static void ClearHistory() => Implementation.ClearHistory();

    /// <summary>Runs a button's click actions (and its navigation) as if it had been pressed.</summary>
    public static void TriggerClick(ButtonElement button) => button.InvokeClick();

    public static void TriggerClick(ScreenButton button) => button.Click();
}
