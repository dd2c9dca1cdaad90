using Tulvo.Game.Content;
using Tulvo.Game.Screens;
using Tulvo.Game.Session;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Tasks;

/// <summary>The plotting graph of the partograph: headed by the partograph card's name in the current language.</summary>
public sealed class PartographCreator : UIElementCreator
{
    public override void SetupUI()
    {
        if (screenNameText is null) return;
        screenNameText.Text = Session.cardMapping.GetValueOrDefault(WorksheetLayout.Cards.Partograph, "");
        FontSlots.Apply(Session, screenNameText, FontRole.Heading);
    }
}
