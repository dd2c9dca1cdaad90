using Tulvo.ContentTool.Building;
using Tulvo.ContentTool.Numbers;
using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Terms;
using Tulvo.ContentTool.Workbooks;

namespace Tulvo.ContentTool.Validation;

/// <summary>
/// Every content error and warning of a set of documents: each on its own, then English against
/// Hindi, then the Hindi against the term list and the English's numbers.
/// </summary>
internal static class Validator
{
    public static List<ContentError> Validate(IReadOnlyList<WorkbookDocument> documents, PictureList? pictures, TermList? terms = null, NumberWords? numbers = null)
    {
        var errors = new List<ContentError>();
        var sinks = documents.ToDictionary(d => d, d => new ErrorSink(d.Name, errors));
        foreach (var document in documents)
            DocumentValidator.Check(document, pictures, sinks[document]);

        var english = documents.FirstOrDefault(d => DocumentLanguage.Of(d)?.Language == Language.English);
        var hindi = documents.FirstOrDefault(d => DocumentLanguage.Of(d)?.Language == Language.Hindi);
        if (english is not null && hindi is not null)
            CrossDocumentValidator.Check(english, hindi, sinks[english], sinks[hindi]);
        if (hindi is not null && terms is not null)
            WorkbookTermCheck.Check(hindi, english, terms, sinks[hindi]);
        if (english is not null && hindi is not null && numbers is not null)
            WorkbookNumberCheck.Check(hindi, english, numbers, sinks[hindi]);
        return errors;
    }
}
