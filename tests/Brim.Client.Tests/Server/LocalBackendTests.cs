/*
 * Plays a purchase and a maintenance break through a headless game started from a saved position.
 * Each test acts through the client's singletons, runs frames until the effect shows, and then
 * compares the client's state with the backend's. The game is disposed at the end of each test.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Server;
using Brim.Client.Server.Storefront;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

/// <summary>The server client inside the whole game, with the real backend behind it.</summary>
public sealed class LocalBackendTests
{
    [Fact]
    public void Paying_moves_the_gold_and_the_goods_once()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var store = StaticData.Data;
        var pack = store.ShopPacks.First(pack => pack is { Type: ShopPackType.Hard_Currency, IsActive: true });
        var crystals = store.Profile.HardCurrency;
        Checkout? checkout = null;
        ((HttpStorefront)game.Engine.Storefront!).PaymentView = opened => checkout = opened;
        // Null means that the callback hasn't run yet, while 0 means that it ran and the purchase
        // failed.
        int? gained = null;

        // The gain is measured inside the callback, so the crystals must already be in the profile
        // when it runs.
        TembraHelper.BuyProduct(pack, isPaid => gained = isPaid ? store.Profile.HardCurrency - crystals : 0);
        game.RunUntil(() => checkout is not null);
        // Gold is read through the checkout, so this has to wait until the payment view has
        // opened.
        var goldBefore = Gold();
        checkout!.Pay();
        game.RunUntil(() => gained is not null).Settle();

        Assert.Equal(pack.Items[0].Count, gained);
        // Checked again after everything has settled, so a late second delivery would show.
        Assert.Equal(crystals + gained, store.Profile.HardCurrency);
        Assert.Equal(checkout.Payment.Items[0].UnitPrice, goldBefore - Gold());

        int? Gold()
        {
            int? gold = null;
            checkout!.FetchGold(answer => gold = answer);
            game.RunUntil(() => gold is not null);
            return gold;
        }
    }

    /// <summary>
    /// Two requests meet the maintenance, yet only one popup may be open.
    /// </summary>
    [Fact]
    public void Maintenance_shows_one_popup_whose_button_starts_the_game_over()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var oldKey = MainInterface.Instance.PlayerData.ServerData.Token;
        UIManager.Instance.LockUI(true);
        game.Backend.Maintenance = true;

        NewServerManager.Instance.GetProfile();
        NewServerManager.Instance.GetZoneRevenue(1);
        game.Settle();
        Assert.Single(UIPopupManager.Instance.CurrentPopups, popup => popup is UITechnicalWorksPopup);
        // Ended before the button is pressed, or the restart would run into it again.
        game.Backend.Maintenance = false;
        game.Press<UITechnicalWorksPopup>("confirmButton").WaitForFirstScreen();

        Assert.Equal(ServerManagerStatus.DataLoaded, NewServerManager.Instance.Status);
        // A different token shows that the restart opened a new session.
        Assert.NotEqual(oldKey, MainInterface.Instance.PlayerData.ServerData.Token);
    }
}
