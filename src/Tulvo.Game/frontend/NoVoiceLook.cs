using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Scene;
using Tulvo.Platform.Widgets;
using Ui = Tulvo.Game.Content.WorksheetLayout.Interface;

namespace Tulvo.Game.Frontend;

/// <summary>
/// A read-aloud control on a device with no speech voice: greyed and refusing a press, so that nobody
/// presses it and waits for a voice that never comes, and where there is room a note saying why.
/// </summary>
public static class NoVoiceLook
{
    public const string Note = "No voice";
    public const string NoteName = "NoVoiceNote";
    private const float NoteWidth = 160, NoteHeight = 32, NoteSize = 22, Gap = 12;

    /// <summary>Greys the button; false when it was greyed already.</summary>
    public static bool Apply(ButtonElement button)
    {
        if (!button.Interactable) return false;
        button.Interactable = false;
        if (button.TargetImage is { } image) image.Color = Palette.Disabled;
        return true;
    }

    /// <summary>Greys the button and puts the note beside it, in the language in force; false when it was greyed already.</summary>
    public static bool ApplyWithNote(ButtonElement button, GameSession session)
    {
        if (!Apply(button)) return false;
        AddNote(button.Owner, session);
        return true;
    }

    // Beside the button, on the side towards the middle of the screen it is on.
    private static void AddNote(SceneObject button, GameSession session)
    {
        var rect = button.Rect;
        var size = rect.Size;
        var onTheLeft = button.Parent?.Rect.LocalRect is var (left, _, width, _)
            && rect.LocalPosition.X + (0.5f - rect.Pivot.X) * size.X > left + width / 2;
        var holder = button.CreateChild(NoteName);
        holder.Rect.Place(new Area(onTheLeft ? -NoteWidth - Gap : size.X + Gap, (size.Y - NoteHeight) / 2, NoteWidth, NoteHeight));
        var note = holder.AddComponent<TextElement>();
        note.FontSize = NoteSize;
        note.Color = Palette.SecondaryInk;
        note.Alignment = onTheLeft ? TextAlign.Right : TextAlign.Left;
        InterfaceCellText.Fill(session, note, Ui.NoVoiceNote, Note, FontRole.Body);
    }
}
