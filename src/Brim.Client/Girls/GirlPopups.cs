using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Visits;
using Brim.Client.Shop;
using Brim.Client.UI.Popups;

namespace Brim.Client.Girls;

/// <summary>The kinds of popup of the girls, their photos and visits, with what their openers hand over.</summary>
public static class GirlPopups
{
    public static readonly PopupKind<VisitGirlPopupInfo> VisitGirlPopup = new(UIpopupType.VisitGirlPopup);

    public static readonly PopupKind<NewPhotoPopupData> PhotoPopup = new(UIpopupType.PhotoPopup);

    /// <summary>Gives the offer of slots that the player picked.</summary>
    public static readonly PopupKind<BuyPopupInfo, UIBuyGalleryElement.BuyGalleryData?> BuyGalleryPopup =
        new(UIpopupType.BuyGalleryPopup);

    public static readonly PopupKind<NewPhotoPopupData> NewPhotoPopup = new(UIpopupType.NewPhotoPopup);

    public static readonly PopupKind<GirlStaticData> NewGirlPopup = new(UIpopupType.NewGirlPopup);

    /// <summary>Opened with the girl whose card it is; without one it shows only what holds for every girl.</summary>
    public static readonly PopupKind<GirlStaticData?> GirlMenuPopup = new(UIpopupType.GirlMenuPopup);
}
