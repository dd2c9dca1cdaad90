using Tulvo.ContentTool.Sources;
using Tulvo.ContentTool.Workbooks;
using Ids = Tulvo.Game.Content.WorksheetLayout.SheetIds;

namespace Tulvo.ContentTool.Validation;

/// <summary>The worksheets a document of one language must have, found by their ids.</summary>
internal sealed record DocumentLanguage(Language Language, int InterfaceId, int LevelDataId, int CardsId, int? SpeechId)
{
    public static readonly DocumentLanguage English = new(Language.English, Ids.EnglishInterface, Ids.EnglishLevelData, Ids.EnglishCards, null);
    public static readonly DocumentLanguage Hindi = new(Language.Hindi, Ids.HindiInterface, Ids.HindiLevelData, Ids.HindiCards, Ids.HindiSpeech);

    public static DocumentLanguage? Of(WorkbookDocument document) =>
        document.SheetById(Ids.EnglishLevelData) is not null ? English
        : document.SheetById(Ids.HindiLevelData) is not null ? Hindi
        : null;
}
