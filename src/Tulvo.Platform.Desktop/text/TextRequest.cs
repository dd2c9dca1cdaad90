using Tulvo.Platform.Widgets;

namespace Tulvo.Platform.Desktop.Text;

/// <summary>Everything a layout depends on; the key of the layout cache (the runs by their list: a new list is a new layout).</summary>
public readonly record struct TextRequest(
    string Text,
    bool LegacyHindi,
    FontRole Role,
    bool Bold,
    float FontSize,
    bool Wrap,
    bool ShrinkToFit,
    float MinFontSize,
    float LineSpacing,
    float BoxWidth,
    float BoxHeight,
    bool HeadedBlocks = false,
    bool Ellipsis = false,
    IReadOnlyList<TextRun>? Runs = null,
    float TabStop = 0)
{
    public static TextRequest For(TextElement element, float boxWidth, float boxHeight) => new(
        element.Text ?? "",
        element.Font is { LegacyHindi: true },
        element.Font?.Role ?? element.Role,
        element.Bold,
        element.FontSize,
        element.Wrap,
        element.ShrinkToFit,
        element.MinFontSize,
        element.LineSpacing,
        boxWidth,
        boxHeight,
        element.HeadedBlocks,
        element.Ellipsis,
        element.Runs.Count > 0 ? element.Runs : null,
        element.TabStop);
}
