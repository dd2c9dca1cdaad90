/*
 * Holds the check page's wording as two fixed records, English and Hindi, and picks one of them
 * for a request. For looks at ?lang= first and then at the browser's Accept-Language header, and
 * CheckPage takes its words from the record it returns. The constructor has no default values, so
 * a new text must be given in both languages before the code compiles. RevokedOn is a format
 * string whose {0} receives the day.
 */
namespace Tulvo.Server.Certificates;

/// <summary>The check page's words in one language.</summary>
public sealed record CheckTexts(
    string Language, string Title, string Intro, string CodeLabel, string CheckButton, string Switch,
    string Name, string District, string State, string CompletedOn, string Groups,
    string Valid, string RevokedOn, string Unknown, string Mistyped, string NotACode,
    string SignatureInvalid, string SignatureValidOffline, string Unavailable, string SignatureHeld, string KeyLink)
{
    /// <summary>
    /// CheckPage compares its texts with this instance to decide which language its link leads to.
    /// Switch labels that link, so it is written in the other language's own script.
    /// </summary>
    public static readonly CheckTexts English = new(
        Language: "en",
        Title: "Check a certificate",
        Intro: "Type the code printed on the certificate, or scan its QR code.",
        CodeLabel: "Certificate code",
        CheckButton: "Check",
        Switch: "हिन्दी",
        Name: "Name",
        District: "District",
        State: "State",
        CompletedOn: "Completed on",
        Groups: "Level groups completed",
        Valid: "Valid",
        RevokedOn: "Revoked on {0}",
        Unknown: "No certificate with this code",
        Mistyped: "This code is mistyped: its last character does not match the others. Look at the code again and type it once more.",
        NotACode: "This is not a certificate code. A code has 14 letters and digits, such as 8S7H-NB6B-C6P9-HV.",
        SignatureInvalid: "The signature in this QR code is not valid: its details were changed, or it was not issued by this server.",
        SignatureValidOffline: "Signature valid. The register cannot be reached now, so whether this certificate was revoked is not known; check again later.",
        Unavailable: "The register cannot be reached now. Try again later.",
        SignatureHeld: "The QR code's signature is valid.",
        KeyLink: "The server's public key");

    /// <summary>
    /// Language is also sent back by the form's hidden lang field, so a reader who switched to
    /// Hindi stays in it after submitting a code.
    /// </summary>
    public static readonly CheckTexts Hindi = new(
        Language: "hi",
        Title: "प्रमाण पत्र की जाँच",
        Intro: "प्रमाण पत्र पर छपा कोड लिखें, या उसका QR कोड स्कैन करें।",
        CodeLabel: "प्रमाण पत्र कोड",
        CheckButton: "जाँचें",
        Switch: "English",
        Name: "नाम",
        District: "ज़िला",
        State: "राज्य",
        CompletedOn: "पूरा करने की तिथि",
        Groups: "पूरे किए गए स्तर समूह",
        Valid: "मान्य",
        RevokedOn: "{0} को रद्द किया गया",
        Unknown: "इस कोड का कोई प्रमाण पत्र नहीं है",
        Mistyped: "यह कोड गलत लिखा गया है: इसका आखिरी अक्षर बाकी से मेल नहीं खाता। कोड फिर से देखें और दोबारा लिखें।",
        NotACode: "यह प्रमाण पत्र कोड नहीं है। कोड में 14 अक्षर और अंक होते हैं, जैसे 8S7H-NB6B-C6P9-HV।",
        SignatureInvalid: "इस QR कोड का हस्ताक्षर मान्य नहीं है: इसके विवरण बदले गए हैं, या इसे इस सर्वर ने जारी नहीं किया।",
        SignatureValidOffline: "हस्ताक्षर मान्य है। अभी रजिस्टर तक नहीं पहुँचा जा सकता, इसलिए पता नहीं कि यह प्रमाण पत्र रद्द हुआ या नहीं; बाद में फिर जाँचें।",
        Unavailable: "अभी रजिस्टर तक नहीं पहुँचा जा सकता। बाद में फिर कोशिश करें।",
        SignatureHeld: "QR कोड का हस्ताक्षर मान्य है।",
        KeyLink: "सर्वर की सार्वजनिक कुंजी");

    /// <summary>The language asked for by ?lang=, else the first of English and Hindi the browser accepts, else English.</summary>
    public static CheckTexts For(HttpRequest request)
    {
        // A single lang value settles the matter without a look at the header: "hi" gives Hindi,
        // and anything else, such as "fr", gives English. A missing or repeated lang falls through
        // to the header.
        if (request.Query["lang"] is [var asked]) return asked == "hi" ? Hindi : English;
        // A language without a quality counts as 1, one with quality 0 is refused by the browser
        // and dropped, and equal qualities keep the header's order. For "fr, hi-IN;q=0.8,
        // en;q=0.5", fr matches neither language, hi-IN is cut to "hi" and Hindi is chosen. With
        // no match the result is null, which gives English.
        var accepted = request.GetTypedHeaders().AcceptLanguage
            .Where(l => l.Quality is not 0)
            .OrderByDescending(l => l.Quality ?? 1)
            .Select(l => l.Value.Value?.Split('-')[0].ToLowerInvariant())
            .FirstOrDefault(l => l is "en" or "hi");
        return accepted == "hi" ? Hindi : English;
    }
}
