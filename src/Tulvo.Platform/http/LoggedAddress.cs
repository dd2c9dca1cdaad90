namespace Tulvo.Platform.Http;

/// <summary>A server address as the log may show it: a user name and password in it stay out of the log.</summary>
public static class LoggedAddress
{
    public static string Of(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.UserInfo.Length == 0) return address;
        return new UriBuilder(uri) { UserName = "", Password = "" }.Uri.AbsoluteUri;
    }
}
