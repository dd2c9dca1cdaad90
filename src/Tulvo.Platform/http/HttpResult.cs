namespace Tulvo.Platform.Http;

/// <summary>How a request ended: the error text is empty when it succeeded; the text is the reply's body.</summary>
public sealed record HttpResult(string Error, string Text)
{
    public bool Succeeded => Error.Length == 0;
}
