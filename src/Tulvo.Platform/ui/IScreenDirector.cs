namespace Tulvo.Platform.Ui;

/// <summary>What the game asks of the panel framework.</summary>
public interface IScreenDirector
{
    void Show(ScreenPanel panel, bool animate);
    void Hide(ScreenPanel panel, bool animate);
    void Show(string name, string category, bool animate);
    void Hide(string name, string category, bool animate);
    IReadOnlyList<ScreenPanel> Find(string name, string category);
    void SendGameEvent(string name);
    IDisposable AddGameEventHandler(string name, Action handler);
    void RecordNavigation(IEnumerable<ScreenPanel> shown, IEnumerable<ScreenPanel> hidden);
    bool Back();
    void ClearHistory();
    int HistoryCount { get; }
}
