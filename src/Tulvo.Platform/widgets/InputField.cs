using System.Text;
using Tulvo.Platform.Text;

namespace Tulvo.Platform.Widgets;

/// <summary>An editable one-line text.</summary>
public sealed class InputField : Scene.Component
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            var filtered = Filter(value ?? "");
            if (filtered == _text) return;
            _text = filtered;
            ShowText();
            foreach (var handler in ValueChanged.ToArray()) handler(_text);
        }
    }

    private string _placeholder = "";

    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>True while the field shows its placeholder, for the dimmed look.</summary>
    public bool ShowsPlaceholder => _text.Length == 0;

    public CharacterSet Accepts { get; set; } = CharacterSet.Any;

    /// <summary>0 means no limit.</summary>
    public int MaxLength { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; internal set; }

    public List<Action<string>> ValueChanged { get; } = new();

    public List<Action<string>> Submitted { get; } = new();

    /// <summary>The element that draws the text; the renderer writes placeholder or text into it.</summary>
    public TextElement? TextView => Owner.GetComponentInChildren<TextElement>();

    public override void Start() => ShowText();

    private void ShowText()
    {
        if (Owner is not null && TextView is { } view) view.Text = _text.Length > 0 ? _text : _placeholder;
    }

    public bool Accept(Rune c) => Accepts switch
    {
        CharacterSet.Any => !Rune.IsControl(c),
        CharacterSet.Digits => IsAsciiDigit(c),
        CharacterSet.Decimal => IsAsciiDigit(c) || c.Value == '.',
        CharacterSet.Letters => Rune.IsLetter(c),
        CharacterSet.Name => NameCharacters.Accepts(c),
        CharacterSet.Alphanumeric => Rune.IsLetterOrDigit(c),
        _ => false,
    };

    private static bool IsAsciiDigit(Rune c) => c.IsAscii && char.IsAsciiDigit((char)c.Value);

    public void TypeText(string typed) => Text = _text + typed;

    public void Backspace() => Text = WholeCharacters.WithoutLast(_text);

    public void Submit()
    {
        foreach (var handler in Submitted.ToArray()) handler(_text);
    }

    private string Filter(string value)
    {
        var kept = new StringBuilder(value.Length);
        foreach (var c in WholeCharacters.WithoutLoneSurrogates(value).EnumerateRunes())
        {
            if (Accept(c)) kept.Append(c.ToString());
        }
        return MaxLength > 0 ? WholeCharacters.Cut(kept.ToString(), MaxLength) : kept.ToString();
    }

    internal override Scene.Component CloneShallow()
    {
        var copy = (InputField)base.CloneShallow();
        copy.IsFocused = false;
        return copy;
    }
}
