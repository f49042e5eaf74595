/*
 * Photographs the shop in two games. The first visits the tabs, pays for one pack and cancels
 * another, then shows the popups for running short and for offers, and ends with an empty bank.
 * The second starts with every promotion switched on and shows each of them, then the bank and the
 * shop window with promotions.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The bank with and without promotions, paying, and the shop's popups.</summary>
internal sealed class ShopTour : ITour
{
    public void Take(Photographer photographer)
    {
        VisitBank(photographer);
        VisitPromotions(photographer);
    }

    private static void VisitBank(Photographer photographer)
    {
        // Energy is set to 3 as of the save's present time, before the game starts.
        using var game = photographer.Start(Saves.MidGame, play => play.Player.Energy = new(3, play.Now));
        foreach (var tab in new[] { MenuButtonType.Sales, MenuButtonType.Cash, MenuButtonType.Crystals })
        {
            // Waits for the main menu each time, so that a tab is opened only once the menu is
            // there.
            game.WaitFor<UIMainMenuWindow>().OpenShop(tab);
            photographer.Shoot(game, $"page-{tab}", after: 1);
        }

        photographer.Shoot(game.Press(game.Pack(13)), "payment");
        photographer.Shoot(game.Press<PaymentView>("payButton"), "paid", after: 0.4f);
        // The payment closes in its own time after the picture, and the bank popup is opened only
        // when it has gone.
        game.WaitUntilGone<PaymentView>();

        // Opened directly, since a pack in it is pressed next and ShootPopup would have hidden it
        // by then.
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, MenuButtonType.Sales, weight: 1);
        photographer.Shoot(game, "bank");
        photographer.Shoot(game.Press(game.Pack(2)), "payment-bundle");
        game.Press<PaymentView>("cancelButton");

        photographer.ShootPopup(game, "energy", ShopPopups.BuyEnergyPopup,
            new BuyPopupInfo("buy_energy", "buy_energy_description", 20));
        photographer.ShootPopup(game, "short-of-crystals", ShopPopups.NotEnoughCrystalsPopup, new(12));
        photographer.ShootPopup(game, "short-of-coins", ShopPopups.NotEnoughResourcesPopup,
            new UINotEnoughResourcesPopup.Data(350, "not_enough_title", Spending.CoinsKey));
        // Goes by the enum, so a new kind of offer gets its picture without a change here.
        foreach (var type in Enum.GetValues<AdsOfferPopupType>())
            photographer.ShootPopup(game, $"offer-{type}", ShopPopups.AdsOfferPopup,
                new AdsOfferPopupInfo(type, "", StaticData.Data.FindGirl(1)));
        photographer.ShootPopup(game, "other-game", ShopPopups.VeskPopup);

        // Empties the shared list of packs, so it must stay after every picture that needs one.
        StaticData.Data.ShopPacks.Clear();
        photographer.ShootPopup(game, "bank-empty", ShopPopups.CrystallShopPopup, MenuButtonType.Sales);
    }

    private static void VisitPromotions(Photographer photographer)
    {
        // Started past the photographer's Start, which takes only its own Setup. This one is built
        // from that Setup with the promotions added.
        using var game = HeadlessGame.Start(photographer.Setup.WithEveryPromotion(), Saves.MidGame);
        photographer.Shoot(game, "promotions");
        foreach (var promo in StaticData.Data.Promo)
            photographer.ShootPopup(game, $"promotion-{promo.Type}", ShopPopups.PromoPopup, promo);
        photographer.ShootPopup(game, "bank-promotions", ShopPopups.CrystallShopPopup, MenuButtonType.Crystals);

        UIManager.Instance.ShowWindow<UIShopController>();
        photographer.Shoot(game, "window-promotions");
    }
}
