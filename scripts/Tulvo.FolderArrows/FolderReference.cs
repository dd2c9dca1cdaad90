namespace Tulvo.FolderArrows;

/// <summary>One use of a symbol declared in another folder: where it is used and what it names.</summary>
public sealed record FolderReference(string From, string To, string File, int Line, string Symbol)
{
    public override string ToString() => $"{File}:{Line} uses {Symbol}";
}
