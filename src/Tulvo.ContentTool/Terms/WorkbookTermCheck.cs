using Tulvo.ContentTool.Validation;
using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Terms;

/// <summary>Reports every refused variant in the texts of a Hindi document, with its worksheet and cell.</summary>
internal static class WorkbookTermCheck
{
    public static void Check(WorkbookDocument document, WorkbookDocument? english, TermList terms, ErrorSink errors)
    {
        foreach (var cell in HindiCells.Of(document, english, withSpeech: true))
            foreach (var (term, variant) in terms.Find(cell.Hindi, cell.English))
                errors.Add(cell.Sheet, cell.Address.ToString(), TermList.Problem(term, variant), cell.Level);
    }
}
