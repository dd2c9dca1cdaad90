using Tulvo.Game.Session;
using Tulvo.Platform.Storage;

namespace Tulvo.Game.Online;

/// <summary>The certificate's code and the text of its QR code as the game server issued them, kept in the device store.</summary>
public static class CertificateCodes
{
    /// <summary>Keeps what the server issued; an empty code forgets both.</summary>
    public static void Keep(IPrefs prefs, string code, string check)
    {
        prefs.DeleteKey(PrefsKeys.CertificateCode);
        prefs.DeleteKey(PrefsKeys.CertificateCheck);
        if (code.Length > 0) prefs.SetString(PrefsKeys.CertificateCode, code);
        if (code.Length > 0 && check.Length > 0) prefs.SetString(PrefsKeys.CertificateCheck, check);
        prefs.Save();
    }

    /// <summary>The code and check text kept, each empty when there is none.</summary>
    public static (string Code, string Check) Kept(IPrefs prefs) => (Text(prefs, PrefsKeys.CertificateCode), Text(prefs, PrefsKeys.CertificateCheck));

    private static string Text(IPrefs prefs, string key) => prefs.HasKey(key) ? prefs.GetString(key) : "";
}
