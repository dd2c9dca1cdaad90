/*
 * Looks up dashboard wording by its English text, which is both the key and the English wording.
 * Two shared instances are built once, and the private constructor keeps it at those two. A page
 * gets its instance from Pages.Language, which hands the lang query value to For, then reads words
 * through the indexer or fills placeholders through Format. A key without a translation comes back
 * unchanged, so rewording an English text in a page without changing its key here turns that text
 * to English on the Hindi page.
 */
namespace Tulvo.Server.Dashboard.Web;

/// <summary>The dashboard's words in English and Hindi; a page asks for one by its English text.</summary>
public sealed class Texts
{
    /// <summary>
    /// The empty dictionary makes every lookup miss, so the indexer hands back the key itself as
    /// the wording.
    /// </summary>
    public static readonly Texts English = new("en", new Dictionary<string, string>());

    /// <summary>
    /// Keys must match the text asked for character by character, case included: "Level" and
    /// "Levels" are separate entries, and the lower-case "investigation" or "diagnosis" is looked
    /// up as a task name through Pages.TaskName. A placeholder such as {0} must keep its number in
    /// the translation, though it may move within the sentence. A repeated key overwrites the
    /// earlier entry without an error, so look for an existing one before adding another.
    /// </summary>
    public static readonly Texts Hindi = new("hi", new Dictionary<string, string>
    {
        ["Trainers' dashboard"] = "प्रशिक्षक डैशबोर्ड",
        ["Sign in"] = "साइन इन करें",
        ["Sign out"] = "साइन आउट करें",
        ["Name"] = "नाम",
        ["Password"] = "पासवर्ड",
        ["The name or the password is not right, or the account is locked for a while after repeated failures."] =
            "नाम या पासवर्ड सही नहीं है, या बार-बार गलती के बाद खाता कुछ समय के लिए बंद है।",
        ["Districts"] = "ज़िले",
        ["District"] = "ज़िला",
        ["State"] = "राज्य",
        ["Registered workers"] = "पंजीकृत कार्यकर्ता",
        ["Active in the last 14 days"] = "पिछले 14 दिनों में सक्रिय",
        ["Levels cleared"] = "पूरे किए गए स्तर",
        ["Certificates"] = "प्रमाणपत्र",
        ["Median score"] = "माध्यिका अंक",
        ["Levels won, last 30 days"] = "पिछले 30 दिनों में जीते गए स्तर",
        ["Change against the 30 days before"] = "उससे पहले के 30 दिनों की तुलना में बदलाव",
        ["Cut-off for active workers (%)"] = "सक्रिय कार्यकर्ताओं की सीमा (%)",
        ["Show"] = "दिखाएँ",
        ["Below the cut-off"] = "सीमा से नीचे",
        ["At or above the cut-off"] = "सीमा पर या उससे ऊपर",
        ["Workers"] = "कार्यकर्ता",
        ["Worker"] = "कार्यकर्ता",
        ["Phone"] = "फ़ोन",
        ["Last report"] = "अंतिम रिपोर्ट",
        ["Certificate"] = "प्रमाणपत्र",
        ["Levels"] = "स्तर",
        ["yes"] = "हाँ",
        ["no"] = "नहीं",
        ["never"] = "कभी नहीं",
        ["All"] = "सभी",
        ["Stalled"] = "रुके हुए",
        ["Stuck"] = "अटके हुए",
        ["Filter"] = "छाँटें",
        ["Sort by"] = "क्रम",
        ["Days without a report"] = "बिना रिपोर्ट के दिन",
        ["Critical ends without a win"] = "बिना जीत के गंभीर अंत",
        ["Stalled: no report for {0} days or more. Stuck: {1} or more critical ends on one level without winning it."] =
            "रुके हुए: {0} या अधिक दिनों से कोई रिपोर्ट नहीं। अटके हुए: किसी एक स्तर पर बिना जीते {1} या अधिक गंभीर अंत।",
        ["Cleared, with score"] = "पूरा किया, अंक के साथ",
        ["Tried, not cleared"] = "प्रयास किया, पूरा नहीं",
        ["Not tried"] = "प्रयास नहीं किया",
        ["Page {0} of {1}"] = "पृष्ठ {0} / {1}",
        ["Previous"] = "पिछला",
        ["Next"] = "अगला",
        ["Download CSV"] = "CSV डाउनलोड करें",
        ["Cases"] = "केस",
        ["Level"] = "स्तर",
        ["Attempts"] = "प्रयास",
        ["Critical ends"] = "गंभीर अंत",
        ["Wins"] = "जीत",
        ["Best score"] = "सर्वश्रेष्ठ अंक",
        ["Latest attempt"] = "अंतिम प्रयास",
        ["Task"] = "कार्य",
        ["Card"] = "कार्ड",
        ["Right"] = "सही",
        ["Wrong"] = "गलत",
        ["Second"] = "सेकंड",
        ["Seconds in the task"] = "कार्य में सेकंड",
        ["investigation"] = "जाँच",
        ["diagnosis"] = "निदान",
        ["management"] = "प्रबंधन",
        ["plan"] = "योजना",
        ["Wrong picks"] = "गलत चुनाव",
        ["Wrong cards picked (share of workers)"] = "चुने गए गलत कार्ड (कार्यकर्ताओं का हिस्सा)",
        ["not reached"] = "नहीं पहुँचे",
        ["fewer than {0} workers: not shown"] = "{0} से कम कार्यकर्ता: नहीं दिखाया गया",
        ["First attempts only. A task with fewer than {0} workers is not shown; a task nobody reached is \"not reached\", not difficult."] =
            "केवल पहले प्रयास। {0} से कम कार्यकर्ताओं वाला कार्य नहीं दिखाया जाता; जिस कार्य तक कोई नहीं पहुँचा वह \"नहीं पहुँचे\" है, कठिन नहीं।",
        ["From month"] = "महीने से",
        ["To month"] = "महीने तक",
        ["All my districts"] = "मेरे सभी ज़िले",
        ["This is not one of your districts."] = "यह आपके ज़िलों में से नहीं है।",
        ["No such page."] = "ऐसा कोई पृष्ठ नहीं है।",
        ["No levels played yet."] = "अभी तक कोई स्तर नहीं खेला गया।",
        ["Workers who practised in the last 30 days"] = "पिछले 30 दिनों में अभ्यास करने वाले कार्यकर्ता",
        ["Practice"] = "अभ्यास",
        ["Assessment"] = "मूल्यांकन",
        ["Practices"] = "अभ्यास",
        ["Last practice"] = "अंतिम अभ्यास",
        ["Date"] = "तारीख",
        ["Completed"] = "पूरा किया",
        ["Score"] = "अंक",
        ["Wrong choices"] = "गलत चुनाव",
        ["No practice yet."] = "अभी तक कोई अभ्यास नहीं।",
        ["No assessment yet."] = "अभी तक कोई मूल्यांकन नहीं।",
        ["Not counted in the worker's own levels or in any count of the dashboard."] =
            "यह कार्यकर्ता के अपने स्तरों में या डैशबोर्ड की किसी गिनती में नहीं गिना जाता।",
        ["No certificate issued yet."] = "अभी तक कोई प्रमाणपत्र जारी नहीं हुआ।",
        ["Code"] = "कोड",
        ["Completed on"] = "पूरा करने की तिथि",
        ["Status"] = "स्थिति",
        ["Valid"] = "मान्य",
        ["Revoked on {0}: {1}"] = "{0} को रद्द किया गया: {1}",
        ["Open its public check"] = "इसकी सार्वजनिक जाँच खोलें",
        ["Revoke this certificate"] = "यह प्रमाणपत्र रद्द करें",
        ["Reason (up to {0} characters; shown to administrators only)"] = "कारण (अधिकतम {0} अक्षर; केवल प्रशासकों को दिखता है)",
        ["I am sure: from today its check says revoked, and it cannot be made valid again."] =
            "मुझे यकीन है: आज से इसकी जाँच में रद्द लिखा आएगा, और इसे फिर से मान्य नहीं किया जा सकता।",
        ["Revoke"] = "रद्द करें",
        ["Nothing was changed: give a reason of 1 to {0} characters and tick the box to confirm."] =
            "कुछ भी नहीं बदला गया: 1 से {0} अक्षरों का कारण लिखें और पुष्टि के लिए बॉक्स पर निशान लगाएँ।",
        ["Only an administrator can revoke a certificate."] = "केवल प्रशासक ही प्रमाणपत्र रद्द कर सकते हैं।",
        ["English"] = "English",
        ["Hindi"] = "हिन्दी",
    });

    /// <summary>
    /// Filled before construction and only read afterwards, which lets concurrent requests share
    /// one instance.
    /// </summary>
    private readonly Dictionary<string, string> words;

    /// <summary>
    /// Keeps the dictionary it is given without copying it; both callers pass a fresh one that
    /// nothing else holds.
    /// </summary>
    private Texts(string code, Dictionary<string, string> words)
    {
        Code = code;
        this.words = words;
    }

    /// <summary>"en" or "hi", as the pages' lang parameter and the html element's lang name it.</summary>
    public string Code { get; }

    /// <summary>
    /// Decides whether addresses carry a language: Pages.Url adds lang=hi only when this is true,
    /// so an English address has no lang value and For falls back to English.
    /// </summary>
    public bool IsHindi => Code == "hi";

    /// <summary>The language of the game's uploads whose card names this page shows.</summary>
    public string CardLanguage => IsHindi ? "Hindi" : "English";

    /// <summary>
    /// Falls back to the key, so a missing translation shows in English instead of failing the
    /// page. A null key still throws.
    /// </summary>
    public string this[string english] => words.GetValueOrDefault(english, english);

    /// <summary>
    /// Translates first and fills the placeholders second, so the caller passes the template and
    /// not the finished sentence. "Page {0} of {1}" with 2 and 5 gives "Page 2 of 5" in English and
    /// "पृष्ठ 2 / 5" in Hindi. Numbers are written in the invariant culture, whatever the server's
    /// own is. A placeholder whose number has no matching value throws a FormatException.
    /// </summary>
    public string Format(string english, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, this[english], values);

    /// <summary>
    /// Only the exact lower-case "hi" selects Hindi; null, "HI" and "hi-IN" give English, so an odd
    /// query value cannot fail the request.
    /// </summary>
    public static Texts For(string? code) => code == "hi" ? Hindi : English;
}
