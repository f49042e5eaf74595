using Brim.Client.Shop;
using Brim.Client.Story.Map;
using Brim.Client.UI.Popups;

namespace Brim.Client.Story;

/// <summary>The kinds of popup of the map and the quests, with what their openers hand over.</summary>
public static class StoryPopups
{
    public static readonly PopupKind<UnlockZoneData> UnlockZonePopup = new(UIpopupType.UnlockZonePopup);

    public static readonly PopupKind<BuyPopupInfo> SkipQuestPopup = new(UIpopupType.SkipQuestPopup);
}
