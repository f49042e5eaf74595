using Brim.Client.Shop;
using Brim.Client.Story.Map;
using Brim.Client.Story.Quests;
using Brim.Client.UI.Popups;

namespace Brim.Client.Story;

/// <summary>
/// The kinds of popup of the map and the quests, with the popups that serve them and what their openers hand over.
/// </summary>
public static class StoryPopups
{
    public static readonly PopupKind<UIUnlockZonePopup, UnlockZoneData> UnlockZonePopup = new(UIpopupType.UnlockZonePopup);

    public static readonly PopupKind<UISkipQuestPopup, BuyPopupInfo> SkipQuestPopup = new(UIpopupType.SkipQuestPopup);

    /// <summary>The story's rows of the popup table.</summary>
    internal static IEnumerable<PopupKind> All => [UnlockZonePopup, SkipQuestPopup];
}
