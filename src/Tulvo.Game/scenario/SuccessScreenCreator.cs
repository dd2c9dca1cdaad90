using System.Globalization;
using Tulvo.Game.Frontend;
using Tulvo.Game.Progression;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Text;
using Tulvo.Platform.Ui;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Scenario;

/// <summary>The level is won: the success message and the score.</summary>
public sealed class SuccessScreenCreator : UIElementCreator
{
    public TextElement? msgBody;
    public TextElement? back2LvlSelectionBtnText;
    public TextElement? score;
    public TextElement? scoreExplained;

    public override void SetupUI()
    {
        if (screenNameText is not null) screenNameText.Text = InterfaceText(Ui.SuccessTitle);
        if (msgBody is not null) msgBody.Text = InterfaceText(Ui.SuccessMessage);
        if (back2LvlSelectionBtnText is not null) back2LvlSelectionBtnText.Text = InterfaceText(Ui.SuccessBack);
        ShowScore();
        FontSlots.ApplyTitle(Session, screenNameText);
        FontSlots.Apply(Session, msgBody, FontRole.Body);
        FontSlots.Apply(Session, back2LvlSelectionBtnText, FontRole.ButtonLabel);
        FontSlots.Apply(Session, score, FontRole.Heading);
        FontSlots.Apply(Session, scoreExplained, FontRole.Body);
    }

    /// <summary>
    /// "label : value" with the running points; the success path calls <see cref="Celebrate"/> with
    /// the level's score, a share of right choices, which is named as a per cent so that it is not
    /// read as points. A replay keeps the running points and says so.
    /// </summary>
    public void ShowScore()
    {
        if (score is null) return;
        score.Text = ScoreText(Session.Score);
        if (scoreExplained is not null) scoreExplained.Text = InterfaceText(ShowsLevelScore ? Ui.ScoreExplained : Ui.ReplayPointsExplained);
        scoreExplained?.Owner.SetActive(Celebrated);
    }

    /// <summary>Shows the final score with its reward: the stars, the count up, the sound.</summary>
    public void Celebrate()
    {
        Celebrated = true;
        ShowScore();
        GetComponent<SuccessReward>()?.Play(score, Session.Score, ScoreText);
    }

    private bool Celebrated { get; set; }

    private bool Replayed => Celebrated && !ShowsLevelScore;

    private string ScoreText(int value)
    {
        var label = InterfaceText(Replayed ? Ui.PointsLabel : Ui.ScoreLabel) + Separator + PointsFigure.Of(value);
        return ShowsLevelScore ? label + StoredText.Of(Session, " ") + InterfaceText(Ui.PerCent) : label;
    }

    /// <summary>Set by the success path when the score shown is the level's share of right choices, not the running points.</summary>
    public bool ShowsLevelScore { get; set; }

    // The Hindi label is in the legacy font layout, where a plain colon is drawn as another letter.
    private string Separator => Session.Language == LanguageType.Hindi ? LegacyDevanagari.ToLegacy(" : ") : " : ";

    public void GoToLevelSelection()
    {
        Session.currentPlayerScenarioLevel?.MarkCleardScenarios();
        ScreenDirector.Show(LevelSceneNames.LevelSelectionScreen, LevelSceneNames.MenuCategory);
        ScreenDirector.SendGameEvent(LevelSceneNames.UnloadEvent);
        SoundHolder.PlayMenuLoop(Host);
    }
}
