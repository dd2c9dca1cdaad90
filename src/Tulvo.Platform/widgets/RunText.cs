using System.Text;

namespace Tulvo.Platform.Widgets;

/// <summary>A text put together line by line, some lines in a colour of their own, for one text element.</summary>
public sealed class RunText
{
    private readonly StringBuilder _text = new();
    private readonly List<TextRun> _runs = new();

    /// <summary>Adds a line; a colour draws it in that colour, null in the element's own.</summary>
    public RunText Line(string line, Rgba? color = null)
    {
        if (_text.Length > 0) _text.Append('\n');
        if (color is { } c && line.Length > 0) _runs.Add(new TextRun(_text.Length, line.Length, c));
        _text.Append(line);
        return this;
    }

    /// <summary>Adds the lines of another, after a blank line: a new block.</summary>
    public RunText Block(RunText block)
    {
        if (_text.Length > 0) _text.Append("\n\n");
        var start = _text.Length;
        _text.Append(block._text);
        foreach (var run in block._runs) _runs.Add(run with { Start = run.Start + start });
        return this;
    }

    public void ShowIn(TextElement element)
    {
        element.Text = _text.ToString();
        element.Runs = _runs.ToArray();
    }
}
