namespace Tulvo.ContentTool.Validation;

/// <summary>
/// One content error, where it stands and which level it belongs to (null for none). A warning is
/// something a trainer should improve; the game can still play it.
/// </summary>
internal sealed record ContentError(string Document, string Sheet, string Cell, string Message, int? Level, bool Warning = false)
{
    public override string ToString() => $"{Document} / {Sheet} / {Cell}: {(Warning ? "warning: " : "")}{Message}";
}
