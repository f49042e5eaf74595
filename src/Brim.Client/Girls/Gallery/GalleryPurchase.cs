using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.Gallery;

/// <summary>Buying gallery slots: the offers, the bank when the money is short, and the purchase itself.</summary>
public static class GalleryPurchase
{
    private const string TitleKey = "resize_photogallery";

    /// <summary>The photos that the player has and that need a slot.</summary>
    public static int SlotsTaken => Store.Photos.Count(photo => photo.TakesSlot);

    private static StaticData Store => StaticData.Data;

    /// <summary>Offers slots once, to a player who asked for them.</summary>
    public static void Offer() => Offer(weight: 3);

    /// <summary>The same, over whatever popups are open.</summary>
    public static void OpenBuyGalleryPopup() => Offer(UIPopupManager.Instance.MaxPopupWeight() + 1);

    private static void Offer(int weight)
    {
        // The offer waits behind the viewer, where every swipe into a locked photo would add another.
        if (UIPopupManager.Instance.IsOpen(UIpopupType.BuyGalleryPopup))
            return;

        var info = new BuyPopupInfo(TitleKey, "resize_photogallery_description", Store.Consts.PhotoGalleryResizeCost);
        Open(info, weight, bankWeight: 4, cancel: null, then: null);
    }

    /// <summary>Keeps offering slots until the photos fit, and then confirms. Cancels when the player gives up.</summary>
    public static void MakeRoom(Action? confirm, Action? cancel)
    {
        var missing = SlotsTaken - Store.Profile.PhotoMaxCount;
        if (missing <= 0)
        {
            confirm?.Invoke();
            return;
        }

        var info = new BuyPopupInfo(TitleKey, "resize_photogallery_with_count_description",
            Store.Consts.PhotoGalleryResizeCost, missing);
        Open(info, weight: 1, bankWeight: 1, cancel, then: () => MakeRoom(confirm, cancel));
    }

    private static void Open(BuyPopupInfo info, int weight, int bankWeight, Action? cancel, Action? then) =>
        UIPopupManager.Instance.ShowPopup(GirlPopups.BuyGalleryPopup, info, weight,
            confirm: picked =>
            {
                if (picked is { type: CurrencyType.Soft or CurrencyType.Hard } offer)
                    Buy(offer, bankWeight, cancel, then);
            },
            cancel: _ => cancel?.Invoke());

    private static void Buy(UIBuyGalleryElement.BuyGalleryData offer, int bankWeight, Action? cancel, Action? then)
    {
        MainLogger.Log(LogErrorType.Debug, $"Gallery buy size: {offer.price} / {offer.type}");
        var before = Store.Profile.PhotoMaxCount;
        new Spending(offer.type, offer.price)
        {
            BankWeight = bankWeight,
            GiveUp = cancel,
            Send = () => NewServerManager.Instance.UpdateGallerySize(offer.size),
            Grant = () => Store.BuyPhoneMemory(offer.size),
            TakeBack = () => Store.Profile.PhotoMaxCount = Math.Min(Store.Profile.PhotoMaxCount, before),

            // The slots are counted after what they cost, and the cost told after the next offer has opened.
            Then = held =>
            {
                Seam<IQuests>.Instance.UpdateQuestProgress(QuestGoalType.ResizeGallery, 1);
                then?.Invoke();
                TooltipManager.Instance.ShowIncomeTooltip(-held, offer.type.IconId);
            },
        }.Make();
    }
}
