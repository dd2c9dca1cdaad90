using Tulvo.ContentTool.Validation;
using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Numbers;

/// <summary>Reports every Hindi cell whose numbers differ from the same cell of the English document.</summary>
internal static class WorkbookNumberCheck
{
    public static void Check(WorkbookDocument hindi, WorkbookDocument english, NumberWords numbers, ErrorSink errors)
    {
        // The Speech worksheet repeats the Hindi level rows; each difference is reported once, at its level row.
        foreach (var cell in HindiCells.Of(hindi, english, withSpeech: false))
            if (cell.English is { } text && numbers.Difference(text, cell.Hindi) is { } difference)
                errors.Add(cell.Sheet, cell.Address.ToString(), difference, cell.Level);
    }
}
