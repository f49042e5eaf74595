using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>Puts a promotion's popup before the player, and acts on the answer.</summary>
public static class PromoOffer
{
    /// <summary>The promotion that is next to pop up by itself, if any.</summary>
    public static PromoInfo? Pending =>
        StaticData.Data.Promo.Where(promo => promo.IsActive && promo.Allow_Popup).MinBy(promo => promo.Priority);

    /// <param name="promo">The promotion.</param>
    /// <param name="isAutomatic">It pops up by itself, which it does only once, and not for a touch of its icon.</param>
    /// <param name="showShop">Turns the main menu to the shop page, on a tab.</param>
    /// <param name="bought">Runs when a touch of the icon has ended in a purchase.</param>
    public static void Open(PromoInfo promo, bool isAutomatic, Action<MenuButtonType> showShop, Action? bought = null)
    {
        var (server, openedAt) = (NewServerManager.Instance, Time.Elapsed);
        var (name, girlId) = (promo.Type.ToString(), promo.Pack?.GirlId ?? -1);

        UIPopupManager.Instance.ShowPopup(ShopPopups.PromoPopup, promo, weight: isAutomatic ? 2 : 1, Confirm, Cancel);
        if (isAutomatic)
        {
            promo.Allow_Popup = false;
            server.HidePromoPopup(promo.Id);
        }

        void Confirm(UIBasePopup popup)
        {
            if (promo.Type is PromoType.Discount or PromoType.Multiplier)
                showShop(isAutomatic ? MenuButtonType.DEFAULT : MenuButtonType.Crystals);
            else if (promo.Type == PromoType.HardCost)
                showShop(MenuButtonType.Sales);
            else if (promo.SellsOwnPack)
                Buy(promo, isAutomatic ? null : bought);

            server.SendEvent(
                new AnalyticUsePromoData { promo_name = name, girl_id = girlId, opened_by = isAutomatic ? "force" : "click" });
        }

        void Cancel(UIBasePopup popup) => server.SendEvent(new AnalyticCancelPromoData
        {
            promo_name = name,
            girl_id = girlId,
            promo_lifetime = (float)(Time.Elapsed - openedAt),
        });
    }

    private static void Buy(PromoInfo promo, Action? bought)
    {
        if (promo.Pack is not { } pack)
        {
            MainLogger.LogFormat(LogErrorType.CriticalError, "ShopPacks does not have id {0}",
                promo.Positions.FirstOrDefault()?.OriginShopPack);
            return;
        }

        // Its popup has gone by the time the goods come, so they fly from the middle of the screen.
        PackPurchase.Buy(pack, pressed: null, isPaid =>
        {
            if (isPaid)
                bought?.Invoke();
        });
    }
}
