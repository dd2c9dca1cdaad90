/*
 * Carries the panels, components and texts of the later tasks from the layout that creates them to
 * the layouts that need them.
 */
using Tulvo.Game.Frontend;
using Tulvo.Game.Scenario;
using Tulvo.Game.Scenes.Level;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;

namespace Tulvo.Game.Scenes.Steps;

/// <summary>The objects of the later tasks of a level (diagnosis to the end) that their layouts hand to each other.</summary>
public sealed class TaskSceneParts
{
    public TaskSceneParts(LevelSceneParts level) => Level = level;

    public LevelSceneParts Level { get; }

    /// <summary>
    /// These fields are declared non-null but stay null until a layout fills them, so the order of
    /// calls in TaskScreensLayout.Build decides when each may be read.
    /// </summary>
    public Platform.Widgets.TextElement DiagnosisHintText = null!;
    public Platform.Widgets.TextElement ManagementHintText = null!;
    public ScreenPanel ManagementPanel = null!;
    public PatientManamentScreenCreator Management = null!;
    public List<Platform.Widgets.TextElement> PlanHintTexts = new();
    public ScreenPanel Week28Panel = null!;
    public ScreenPanel PartographPanel = null!;
    public NavigationBar Bar = null!;
    public Speak CaseReader = null!;

    /// <summary>
    /// Finds a critical screen anywhere Find reaches from the level root, and throws with its name
    /// if the object or its ScreenPanel is missing.
    /// </summary>
    public ScreenPanel Critical(string name) =>
        Level.Root.Find(name)?.GetComponent<ScreenPanel>() ?? throw new InvalidOperationException($"No critical screen {name}");
}
