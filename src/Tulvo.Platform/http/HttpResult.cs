namespace Tulvo.Platform.Http;

/// <summary>
/// How a request ended: the error text is empty when it succeeded; the text is the reply's body; the status is
/// the reply's HTTP status, 0 when no reply came.
/// </summary>
public sealed record HttpResult(string Error, string Text, int Status = 0)
{
    public bool Succeeded => Error.Length == 0;
}
