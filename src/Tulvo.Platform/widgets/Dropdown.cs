namespace Tulvo.Platform.Widgets;

/// <summary>A list of options of which one is selected and shown.</summary>
public sealed class Dropdown : Scene.Component
{
    private int _value;

    public List<string> Options { get; } = new();

    /// <summary>The selected position; setting it clamps to the options and tells the listeners.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == _value) return;
            _value = clamped;
            foreach (var handler in ValueChanged.ToArray()) handler(_value);
        }
    }

    public string ShownText => _value < Options.Count ? Options[_value] : "";

    public bool Interactable { get; set; } = true;

    /// <summary>True while the option list is open.</summary>
    public bool IsExpanded { get; set; }

    public List<Action<int>> ValueChanged { get; } = new();

    public void SetOptions(IEnumerable<string> options)
    {
        Options.Clear();
        Options.AddRange(options);
        _value = 0;
    }
}
