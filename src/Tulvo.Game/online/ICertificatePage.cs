namespace Tulvo.Game.Online;

/// <summary>The certificate page and its menu button, as signing in and out change whose store the device holds.</summary>
public interface ICertificatePage
{
    void UpdateCertificate(string supplicedDate);

    /// <summary>Fills the page and opens or closes its button from the store as it now stands.</summary>
    void Fill();
}
