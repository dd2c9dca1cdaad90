namespace Tulvo.Platform.Widgets;

/// <summary>A text drawn inside its object's rectangle.</summary>
public sealed class TextElement : Graphic
{
    public TextElement() => CatchesPointer = false;

    /// <summary>The text; null shows nothing, like the empty text.</summary>
    public string? Text { get; set; } = "";

    public FontRole Role { get; set; } = FontRole.Body;

    /// <summary>The font given by the screen that set the text up; null uses the role's default.</summary>
    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 28;

    public bool Bold { get; set; }

    /// <summary>
    /// The text is a list of blocks parted by blank lines, each headed by its first line, which is
    /// drawn bold (a report's name above its result).
    /// </summary>
    public bool HeadedBlocks { get; set; }

    /// <summary>Stretches of the text in colours of their own; the rest is drawn in <see cref="Graphic.Color"/>.</summary>
    public IReadOnlyList<TextRun> Runs { get; set; } = [];

    /// <summary>
    /// A tab moves its line on to the next multiple of this (canvas units), and the lines a paragraph
    /// wraps onto start where its last tab on the first line took it: a hanging indent, as a list's
    /// text hangs under its first line past the mark. 0: a tab only marks that place.
    /// </summary>
    public float TabStop { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the size (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 18;

    /// <summary>A text that does not fit even at <see cref="MinFontSize"/> ends in "…" after the last whole word (or letter) that fits.</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.35f;

    /// <summary>Vertical scroll of a long text inside its rectangle, in canvas units.</summary>
    public float ScrollOffset { get; set; }

    /// <summary>
    /// A text this one stands just before, on its first line: a sign kept beside a centred word whose width
    /// changes with its text. The renderer places it as it lays the word out, so the very frame that first
    /// shows the two already shows them side by side.
    /// </summary>
    public TextElement? Precedes { get; set; }

    /// <summary>The room left between this text and the one it precedes, in canvas units.</summary>
    public float PrecedingGap { get; set; }

    /// <summary>The height of the whole text as it was last drawn, in canvas units; 0 until it is drawn.</summary>
    public float LaidHeight { get; set; }

    /// <summary>The width of the text's widest line as it was last drawn, in canvas units; 0 until it is drawn.</summary>
    public float LaidWidth { get; set; }

    public bool IsEmpty => string.IsNullOrEmpty(Text);
}
