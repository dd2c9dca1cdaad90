namespace Tulvo.Platform.Ui;

/// <summary>One recorded navigation: the panels it showed and the ones it hid.</summary>
public sealed record NavigationStep(IReadOnlyList<ScreenPanel> Shown, IReadOnlyList<ScreenPanel> Hidden);
