using Tulvo.Game.Scenes.Shared;
using Tulvo.Game.Session;

namespace Tulvo.Game.Scenes.Menus;

/// <summary>Shows which language is chosen: its button in the "done" colour, the other in the primary one.</summary>
public sealed class ChosenLanguageLook : GameComponent
{
    public LookTint? english;
    public LookTint? hindi;

    public override void Update()
    {
        var isHindi = Session.Language == LanguageType.Hindi;
        if (english is not null) english.idle = isHindi ? Theme.Primary : Theme.Done;
        if (hindi is not null) hindi.idle = isHindi ? Theme.Done : Theme.Primary;
    }
}
