using System.Globalization;
using Tulvo.Game.Session;
using Tulvo.Platform.Hosting;
using Tulvo.Platform.Speech;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Frontend;

/// <summary>
/// A read-aloud button: hands the text of one text element to the speech service in the
/// interface language, lowers the music while it is spoken and brings it back when it ends.
/// A muted game speaks nothing.
/// </summary>
public sealed class Speak : GameComponent
{
    public const string UtterancePrefix = "speech_";
    public const float DuckedVolume = 0.3f;
    public const float RestoreSeconds = 3;

    public int _speechId;
    public TextElement? _inputText;
    public TextElement? ttsStatus;

    public override void Start()
    {
        if (!Host.Speech.Initialise()) ShowNoVoice();
    }

    // The reader sits on its button, or on a child of the button it shares with another reader.
    private void ShowNoVoice()
    {
        if ((Owner.GetComponent<ButtonElement>() ?? Owner.Parent?.GetComponent<ButtonElement>()) is { } button && NoVoiceLook.ApplyWithNote(button, Session))
            Host.Log.Write("Read-aloud is greyed: no speech voice on this device");
    }

    public override void OnDestroy()
    {
        Host.Speech.Shutdown();
        Session.musicLowered = false;
    }

    public void speakNow()
    {
        var text = _inputText?.Text ?? "";
        Host.Log.Write(text);
        var hindi = Session.Language == LanguageType.Hindi;
        var languageName = hindi ? "Hindi" : "English";
        if (hindi) Host.Log.Write("Setting tts hindi  language ");
        Host.Speech.SetLanguage(hindi ? SpeechService.Hindi : SpeechService.English);
        if (MuteSetting.IsMuted(Host.Prefs)) return;
        if (!Host.Speech.IsInitialised)
        {
            Host.Log.Write("TTS not initialized");
            SetStatus("Not INitialized " + " " + Number(_speechId) + " " + languageName);
            return;
        }
        SetStatus("INitialized " + " " + Number(_speechId) + " " + languageName);
        if (SoundHolder.Of(Host)?.audSrc is { } music)
        {
            music.Volume = DuckedVolume;
            Session.musicLowered = true;
        }
        _speechId += 1;
        Host.Speech.Speak(text, UtterancePrefix + Number(_speechId), OnSpeechCompleted);
    }

    /// <summary>Any utterance's end brings the music back.</summary>
    public void OnSpeechCompleted(string utteranceId) => RestoreMusic(Host);

    public void OnTTS() => Host.Speech.Initialise();

    public void OffTTS()
    {
        Host.Speech.Shutdown();
        RestoreMusic(Host);
    }

    /// <summary>Pause and sound off silence the reader; a reading they cut short gives the music back.</summary>
    public static void StopReading(Host host)
    {
        host.Speech.Shutdown();
        if (host.Session.musicLowered) RestoreMusic(host);
    }

    private static void RestoreMusic(Host host)
    {
        host.Session.musicLowered = false;
        if (SoundHolder.Of(host)?.audSrc is { } music) TweenService.FadeVolume(music, 1, RestoreSeconds);
    }

    private void SetStatus(string status)
    {
        if (ttsStatus is not null) ttsStatus.Text = status;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
