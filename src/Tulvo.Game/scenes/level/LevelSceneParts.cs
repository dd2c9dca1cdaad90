/*
 * Carries references between the layouts while the level scene is built. LevelSceneLayout makes
 * one instance from the root and the images and passes it to each layout in turn; a layout sets
 * the fields for what it creates, and later ones read them. The build order is therefore part of
 * the contract.
 */
using Tulvo.Game.Content;
using Tulvo.Game.Scenario;
using Tulvo.Game.Screens;
using Tulvo.Game.Tasks;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Scenes.Level;

/// <summary>The objects of the level scene that one screen's layout hands to another's.</summary>
public sealed class LevelSceneParts
{
    public LevelSceneParts(SceneObject root, ImageHolder images)
    {
        Root = root;
        Images = images;
    }

    public SceneObject Root { get; }
    public ImageHolder Images { get; }

    /// <summary>
    /// These fields start as null in spite of their types, and null! silences the compiler, so
    /// reading one before its layout has run fails only at run time.
    /// </summary>
    public PaitentProfileCreator Patient = null!;
    public SceneObject HomeButton = null!;
    public ScreenPanel BackToLevelsPanel = null!;

    public ScreenPanel HubPanel = null!;
    public PrimaryScreenCreator Hub = null!;
    public StepAdvance HubSteps = null!;
    public ScreenButton ReadCaseButton = null!;
    public ScreenButton StartInvestigationButton = null!;
    public ScreenButton StartInvestigationButtonSpecial = null!;
    public ScreenButton SkipButton = null!;
    public ScreenButton DiagnosisButton = null!;
    public ScreenButton ManageButton = null!;
    public ScreenButton ManageButtonSpecial = null!;
    public SceneObject ReadCaseMarker = null!;
    public SceneObject InvestigationMarker = null!;
    public SceneObject DiagnosisMarker = null!;

    public ScreenPanel CasePanel = null!;
    public ScreenPanel ReportsPanel = null!;
    public ScreenPanel SkipPanel = null!;
    public SkipInvestigationScreenCreator Skip = null!;

    public ScreenPanel InvestigationPanel = null!;
    public InvestigationScreenCreator Investigation = null!;
    public TextElement DiagnosisTextOnInvestigation = null!;
    public TextElement ReplacementManagementText = null!;

    /// <summary>
    /// DoctorPanelLayout sets this and DoctorPanel together; LevelSceneLayout then links the first
    /// to the investigation and adds the second to the screens hidden when the patient turns
    /// critical.
    /// </summary>
    public DrScreen Doctor = null!;
    public ScreenPanel DoctorPanel = null!;
    public ScreenPanel CriticalTimeUpPanel = null!;
    public ScreenPanel SuccessPanel = null!;
}
