namespace Tulvo.Game.Session;

/// <summary>What the end of a level reports to the game server, taken from the session state when the level ends.</summary>
public sealed record LevelReport(
    string? FullName,
    string? Phone,
    int LevelId,
    int Score,
    float LevelMinutes,
    string? ScenarioTimeCompletion,
    int InvestigationTotalRightChoice,
    int InvestigationTotalWrongChoice,
    int InvestigationRightChoiceChosen,
    int InvestigationWrongChoiceChosen,
    float InvestigationMinutes,
    string? InvestigationTimeCompletion,
    int DiagnosisWrongChoiceChosen,
    string? DiagnosisTimeCompletion,
    int ManagementTotalRightChoice,
    int ManagementTotalWrongChoice,
    int ManagementRightChoiceChosen,
    int ManagementWrongChoiceChosen,
    float ManagementMinutes,
    string? ManagementTimeCompletion);
