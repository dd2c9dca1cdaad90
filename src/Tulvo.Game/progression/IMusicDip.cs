namespace Tulvo.Game.Progression;

/// <summary>
/// The music as the level map turns it down while a badge shows: a dip holds through any change of
/// loop under it (the menu loop that starts when the map comes back rises only to the dip), until
/// it ends.
/// </summary>
public interface IMusicDip
{
    void Dip(float volume, float seconds);

    void EndDip(float seconds);
}
