/*
 * Handles the talk screen's buttons: dates, outfits, the girl's menu, the way back and the refill
 * of her energy. BindButtons attaches the handlers once the view is built, and RefreshButtons sets
 * what the buttons show for a girl. The date offer behind Dates decides what bars a date, explains
 * it and starts the date. The isExiting flag is shared by the handlers: while it is set, clicks
 * are ignored.
 */
using Brim.Client.Events;
using Brim.Client.Girls;
using Brim.Client.Girls.Outfits;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Story.Talk;

// The buttons of the two panels.
public sealed partial class UIDialogWindow
{
    private static UIPopupManager Popups => UIPopupManager.Instance;

    private static IDateOffer Dates => Seam<IDateOffer>.Instance;

    /// <summary>Offers to wake a tired girl up for coins.</summary>
    public void OnRefillGirlEnergyClick()
    {
        if (isExiting || MainData.SelectedGirl is not { } girl)
            return;

        var offer = new AdsOfferPopupInfo(AdsOfferPopupType.RefillGirlEnergy, "attention_title", girl, OnChosen);
        Popups.ShowPopup(ShopPopups.AdsOfferPopup, offer, weight: 1);

        void OnChosen(bool isAds)
        {
            // Only the choice of coins is acted on here. The spending leaves the charge to the
            // server, and Report is handed to the server call as its callback.
            if (!isAds)
                new Spending(CurrencyType.Soft, StaticConsts.REFILL_GIRL_ENERGY_PRICE)
                {
                    Charging = Charging.ByServer,
                    Send = () => NewServerManager.Instance.RefillGirlEnergy(girl.Id, isAds: false, Report),
                }.Make();
        }

        void Report() => NewServerManager.Instance.SendEvent(new AnalyticRefillGirlEnergyData
        {
            girl_id = girl.Id,
            currency = "Soft",
            s_soft = StaticConsts.REFILL_GIRL_ENERGY_PRICE,
        });
    }

    private void BindButtons()
    {
        // The active face offers the date, and the inactive one explains what bars it.
        dateButton.Initialize(WithGirl(_ => OfferDate()), WithGirl(girl => Dates.Explain(girl, MatchGameMode.Game)));
        superDateButton.Initialize(WithGirl(OfferSuperDate), WithGirl(girl => Dates.Explain(girl, MatchGameMode.SuperGame)));
        outfitButtonDSB.Init(WithGirl(ShowOutfits), () => Toast("no_outfits"));
        menuButton.SetClick(WithGirl(girl => Popups.ShowPopup(GirlPopups.GirlMenuPopup, girl, weight: 1)));
        backButton.SetClick(() =>
        {
            if (!isExiting)
                GoToMap();
        });

        // Reads the selected girl at the click and not at binding, so a later change of selection
        // is respected. With no girl, or while leaving, the click does nothing.
        Action WithGirl(Action<GirlStaticData> handler) => () =>
        {
            if (!isExiting && MainData.SelectedGirl is { } girl)
                handler(girl);
        };
    }

    private void RefreshButtons(GirlStaticData girl)
    {
        // Read once for both the button and the lock on it, so that they show the same state.
        var superBar = Dates.BarTo(girl, MatchGameMode.SuperGame);
        dateButton.Refresh(new DateButtonData(Dates.BarTo(girl, MatchGameMode.Game)));
        superDateButton.Refresh(new SuperdateButtonData(superBar));
        superdateLock.SetActive(superBar == DateBar.Locked);

        // There is a choice if she wears an outfit other than the main one, or has at least two
        // available. In the main outfit with one available, the button is hidden. It also stays
        // hidden until her assets are fully loaded.
        var hasChoice = girl.CurrentOutfit is { Type: not OutfitType.MAIN }
            || girl.Outfits.Count(outfit => outfit.IsAvailable) > 1;
        outfitButtonDSB.SetActive(hasChoice && AssetBundleManager.Instance.IsGirlFullLoaded(girl.Id));
    }

    private void OfferDate() =>
        Dates.Make(MatchGameMode.Game, clears: DateClears.PopupsAndWindows, before: BlockInputWhileReplica);

    /// <summary>
    /// The match mode is set inside the step that runs before the date, so closing the popup
    /// without confirming leaves it unchanged.
    /// </summary>
    private void OfferSuperDate(GirlStaticData girl) => Popups.ShowPopup(EventPopups.SuperGamePopup, girl, weight: 1,
        confirm: _ => Dates.Make(MatchGameMode.SuperGame, weight: 1, before: () =>
        {
            matchMode = MatchGameMode.SuperGame;
            BlockInputWhileReplica();
        }));

    private static void ShowOutfits(GirlStaticData girl) =>
        UIManager.Instance.ShowWindow<UIOutfitController, GirlStaticData>(girl);

    private void GoToMap()
    {
        // Set before the window changes, so that further clicks are ignored on the way out.
        isExiting = true;
        UIManager.Instance.ShowMainWindow();
    }

    /// <summary>
    /// Input stays blocked until the next completed replica, when the one-time subscription clears
    /// the flag.
    /// </summary>
    private void BlockInputWhileReplica()
    {
        isExiting = true;
        SubscribeOnce(onReplicaComplete, _ => isExiting = false);
    }

    private static void Toast(string key, params ReadOnlySpan<object?> values) =>
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Format(key, values));
}
