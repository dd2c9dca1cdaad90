using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>The certificate's code and the text of its QR code as the game server issued them, kept in the device store.</summary>
public static class CertificateCodes
{
    /// <summary>Keeps what the server issued; an empty code forgets both.</summary>
    public static void Keep(string code, string check)
    {
        PrefsStore.DeleteKey(PrefsKeys.CertificateCode);
        PrefsStore.DeleteKey(PrefsKeys.CertificateCheck);
        if (code.Length > 0) PrefsStore.SetString(PrefsKeys.CertificateCode, code);
        if (code.Length > 0 && check.Length > 0) PrefsStore.SetString(PrefsKeys.CertificateCheck, check);
        PrefsStore.Save();
    }

    /// <summary>The code and check text kept, each empty when there is none.</summary>
    public static (string Code, string Check) Kept() => (Text(PrefsKeys.CertificateCode), Text(PrefsKeys.CertificateCheck));

    private static string Text(string key) => PrefsStore.HasKey(key) ? PrefsStore.GetString(key) : "";
}
