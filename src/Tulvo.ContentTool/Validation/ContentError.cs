namespace Tulvo.ContentTool.Validation;

/// <summary>One content error, where it stands and which level it belongs to (null for none).</summary>
internal sealed record ContentError(string Document, string Sheet, string Cell, string Message, int? Level)
{
    public override string ToString() => $"{Document} / {Sheet} / {Cell}: {Message}";
}
