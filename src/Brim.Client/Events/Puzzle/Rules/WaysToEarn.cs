/*
 * Fills three option cards and gives each an action that leads out of the rules popup: to a visit
 * with a random girl, to the gallery purchase, or to the crystal shop. `Init` sets the texts and
 * actions, while `Colour` tints the heading and the cards for a league and can be called again on
 * its own.
 */
using Brim.Client.Girls;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Visits;
using Brim.Client.Shop;
using Brim.Client.Story.Dialogs;
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Events.Puzzle.Rules;

/// <summary>The three things that earn points in the puzzle event, each with a button that leads to it.</summary>
public sealed class WaysToEarn : View
{
    private UIPuzzleEventEarnMojoOption earnMojoOption1 = null!, earnMojoOption2 = null!, earnMojoOption3 = null!;
    private Label mojoTitle = null!;

    private static UIPopupManager Popups => UIPopupManager.Instance;

    /// <param name="weight">That of the popup which lists them.</param>
    public void Init(int weight)
    {
        // The visit and the bank open one weight above the listing popup: from a popup of weight
        // 1, they are shown with weight 2.
        earnMojoOption1.Set("puzzle_event_how_to_dates", StaticConsts.QUEST_DATE_ICON_RES_ID, () => OpenRandomGirl(weight + 1));
        earnMojoOption2.Set("puzzle_event_expand_gallery", StaticConsts.QUEST_OPEN_PHOTO_ICON_RES_ID,
            GalleryPurchase.OpenBuyGalleryPopup);
        earnMojoOption3.Set("puzzle_event_bank_shopping", StaticConsts.BUNCH_HARD_CURRENCY_RES_ID, () => OpenBank(weight + 1));
    }

    public void Colour(League league)
    {
        mojoTitle.Color = league.Color;
        // The cards are found by type among the children, so one added to `Layout` is coloured
        // without a change here.
        foreach (var option in Owner.GetAllInChildren<UIPuzzleEventEarnMojoOption>())
            option.Set(league);
    }

    protected override SceneObject Layout() =>
        Kit.Column(
                Kit.Divider(out mojoTitle, key: "puzzle_event_how_to_earn"),
                Kit.View(out earnMojoOption1), Kit.View(out earnMojoOption2), Kit.View(out earnMojoOption3))
            .Gap(Sizes.HalfGap);

    private static void OpenBank(int weight) => Popups.ShowPopup(ShopPopups.CrystallShopPopup, MenuButtonType.Crystals, weight);

    private static void OpenRandomGirl(int weight)
    {
        var map = MapGameplayManager.Instance;
        var candidates = StaticData.Data.Girls.FindAll(girl =>
            girl is { State: GirlState.Avaliable, CurrentEnergy: >= StaticConsts.MATCH_ENERGY_COST });
        // The order matters: an empty list is caught before the pick, and a zone is looked up only
        // for a girl who was picked. If any of the three tests fails, the player gets a tooltip
        // and the open popups stay.
        if (candidates is [] || Chance.Pick(candidates) is not { } girl || map.GetGirlZone(girl) is not { } zone)
        {
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("puzzle_event_nobody_free"));
            return;
        }

        // Hiding waits until a girl and her zone are known, and comes before the visit popup is
        // shown, or it would hide that one too.
        Popups.HideAll();
        var visit = new VisitGirlPopupInfo(VisitGirlPopupType.VisitGirl, zone, map.GetGirlsAtZone(zone.ZoneInfo.Id), girl);
        Popups.ShowPopup(GirlPopups.VisitGirlPopup, visit, weight,
            confirm: _ => DialogGameplayManager.Instance.ShowDialogScreen());
    }
}
