using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Girls.Gallery;

/// <summary>Lets the player pick an offer of gallery slots. Whoever opened it does the buying.</summary>
public sealed partial class UIBuyGalleryPopup : UIBasePopup<BuyPopupInfo, UIBuyGalleryElement.BuyGalleryData?>
{
    private const string BUY_PHOTOS_KEY = "buy_photos_place";
    private const float DoubleClickTime = 0.4f;

    private List<UIBuyGalleryElement> items = [];

    /// <summary>The gate before a newly won photo: it confirms once the gallery holds all photos.</summary>
    public static void CheckAndBuyPhotoMemory(Action? confirmCallback, Action? cancelCallback) =>
        GalleryPurchase.MakeRoom(confirmCallback, cancelCallback);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        title.ShowTitle(Info.TitleKey);
        descriptionText.ShowKey(BUY_PHOTOS_KEY);
        closeButton.Clicked += OnCancel;
        shadowButton.Clicked += OnCancel;
        memory.UpdateScrollbar(GalleryPurchase.SlotsTaken, StaticData.Data.Profile.PhotoMaxCount);

        var offers = StaticData.Data.GallerySlots.OrderBy(offer => offer.type).ThenBy(offer => offer.cost);
        items = offerList.ShowRows(offers, (UIBuyGalleryElement row, GallerySlotPricesStaticData offer) => row.Init(offer, Pick));

        // It opens under the pointer, where the second half of a double click would buy slots or turn them down.
        Tween.Delay(DoubleClickTime, () => guard.SetActive(false)).BoundTo(Owner);
    }

    private void Pick(UIBuyGalleryElement.BuyGalleryData offer) => Confirm(offer);
}
