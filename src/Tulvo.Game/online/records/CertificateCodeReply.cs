namespace Tulvo.Game.Online;

/// <summary>The keys of the server's reply to the last group's completion that carry the certificate it issued.</summary>
public sealed class CertificateCodeReply
{
    public string certificate_code = "";
    public string certificate_check = "";
}
