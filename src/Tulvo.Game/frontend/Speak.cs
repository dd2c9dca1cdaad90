using System.Globalization;
using Tulvo.Game.Session;
using Tulvo.Platform.Diagnostics;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Speech;
using Tulvo.Platform.Tweens;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Frontend;

/// <summary>
/// A read-aloud button: hands the text of one text element to the speech service in the
/// interface language, lowers the music while it is spoken and brings it back when it ends.
/// A muted game speaks nothing.
/// </summary>
public sealed class Speak : Component
{
    public const string UtterancePrefix = "speech_";
    public const float DuckedVolume = 0.3f;
    public const float RestoreSeconds = 3;
    public const string NoVoiceNote = "No voice";
    public const string NoVoiceNoteName = "NoVoiceNote";
    private const float NoVoiceNoteWidth = 160, NoVoiceNoteHeight = 32, NoVoiceNoteSize = 22;

    public int _speechId;
    public TextElement? _inputText;
    public TextElement? ttsStatus;

    // True from a reading lowering the music until it is brought back; the engine reports no end of
    // an utterance it is told to stop, so whoever stops the reader brings the music back.
    private static bool musicLowered;

    public override void Start()
    {
        if (!SpeechService.Initialise()) ShowNoVoice();
    }

    // A device with no speech voice greys its reader (on its button, or the button it belongs to) and
    // says why above it, so that nobody presses it and waits for a voice that never comes.
    private void ShowNoVoice()
    {
        if ((Owner.GetComponent<ButtonElement>() ?? Owner.Parent?.GetComponent<ButtonElement>()) is not { Interactable: true } button) return;
        button.Interactable = false;
        if (button.TargetImage is { } image) image.Color = Palette.Disabled;
        // Beside the button, on the side towards the middle of the screen it is on.
        var size = button.Owner.Rect.Size;
        var rect = button.Owner.Rect;
        var onTheLeft = button.Owner.Parent?.Rect.LocalRect is var (left, _, width, _)
            && rect.LocalPosition.X + (0.5f - rect.Pivot.X) * size.X > left + width / 2;
        var holder = button.Owner.CreateChild(NoVoiceNoteName);
        holder.Rect.Place(new Area(onTheLeft ? -NoVoiceNoteWidth - 12 : size.X + 12, (size.Y - NoVoiceNoteHeight) / 2, NoVoiceNoteWidth, NoVoiceNoteHeight));
        var note = holder.AddComponent<TextElement>();
        note.FontSize = NoVoiceNoteSize;
        note.Color = Palette.SecondaryInk;
        note.Alignment = onTheLeft ? TextAlign.Right : TextAlign.Left;
        note.Text = NoVoiceNote;
        GameLog.Write("Read-aloud is greyed: no speech voice on this device");
    }

    public override void OnDestroy()
    {
        SpeechService.Shutdown();
        musicLowered = false;
    }

    public void speakNow()
    {
        var text = _inputText?.Text ?? "";
        GameLog.Write(text);
        var hindi = GameManager.Language == LanguageType.Hindi;
        var languageName = hindi ? "Hindi" : "English";
        if (hindi) GameLog.Write("Setting tts hindi  language ");
        SpeechService.SetLanguage(hindi ? SpeechService.Hindi : SpeechService.English);
        if (MuteSetting.IsMuted) return;
        if (!SpeechService.IsInitialised)
        {
            GameLog.Write("TTS not initialized");
            SetStatus("Not INitialized " + " " + Number(_speechId) + " " + languageName);
            return;
        }
        SetStatus("INitialized " + " " + Number(_speechId) + " " + languageName);
        if (SoundHolder.reference?.audSrc is { } music)
        {
            music.Volume = DuckedVolume;
            musicLowered = true;
        }
        _speechId += 1;
        SpeechService.Speak(text, UtterancePrefix + Number(_speechId), OnSpeechCompleted);
    }

    /// <summary>Any utterance's end brings the music back.</summary>
    public void OnSpeechCompleted(string utteranceId) => RestoreMusic();

    public void OnTTS() => SpeechService.Initialise();

    public void OffTTS()
    {
        SpeechService.Shutdown();
        RestoreMusic();
    }

    /// <summary>Pause and sound off silence the reader; a reading they cut short gives the music back.</summary>
    public static void StopReading()
    {
        SpeechService.Shutdown();
        if (musicLowered) RestoreMusic();
    }

    private static void RestoreMusic()
    {
        musicLowered = false;
        if (SoundHolder.reference?.audSrc is { } music) TweenService.FadeVolume(music, 1, RestoreSeconds);
    }

    private void SetStatus(string status)
    {
        if (ttsStatus is not null) ttsStatus.Text = status;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
