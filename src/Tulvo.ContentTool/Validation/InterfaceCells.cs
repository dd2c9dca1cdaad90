using Tulvo.ContentTool.Workbooks;
using Tulvo.Game.Content;
using Tulvo.Platform.Storage;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;
using Columns = Tulvo.Game.Content.WorksheetLayout.LevelColumns;

namespace Tulvo.ContentTool.Validation;

/// <summary>Every interface cell the game reads: the fixed cells and the step-caption runs.</summary>
internal static class InterfaceCells
{
    public static readonly IReadOnlyList<string> Numbers = [Ui.RightResponsePoints, Ui.WrongResponsePoints];

    public static IReadOnlyList<string> All { get; } = Ui.AllCells
        .Concat(Enumerable.Range(0, Columns.MaxInvestigationSteps)
            .Select(i => new CellAddress(Ui.StepSlotCaptionFirstColumn + i, Ui.StepSlotCaptionRow).ToString()))
        .Concat(Enumerable.Range(0, Columns.MaxDefinitiveSteps)
            .Select(i => new CellAddress(Ui.DefinitiveStepCaptionFirstColumn + i, Ui.DefinitiveStepCaptionRow).ToString()))
        .Distinct()
        .ToList();

    public static IReadOnlyList<string> Texts { get; } = All.Except(Numbers).ToList();

    public static bool IsKnown(string cell) => All.Contains(cell);

    /// <summary>Where the start caption stands; in Hindi the game puts the apostrophe in front of it.</summary>
    public const string StartCaption = WorksheetLayout.Interface.StartButton;
}
