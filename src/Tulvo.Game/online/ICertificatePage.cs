namespace Tulvo.Game.Online;

/// <summary>The certificate page, as the restore of progress dates it.</summary>
public interface ICertificatePage
{
    void UpdateCertificate(string supplicedDate);
}
