/*
 * Checks what the bank puts on its shelves and in which order, with and without promotions, empty
 * tabs and odd prices. The tests start a HeadlessGame, open the bank as a popup or as a page, and
 * compare PacksOnShow, the pack ids in display order, with the expected list. Some change
 * StaticData.Data after the start and before opening the bank, so the shelf is built from the
 * changed packs. OpenBank is shared with the payment tests.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Protocol;

namespace Brim.Client.Tests.Shop;

public sealed class BankTests
{
    /// <summary>
    /// Discounted and multiplied packs have ids of their own, 4011 to 4014 and 8011 to 8014, in
    /// place of 11 to 14. The cards show the old figure beside the new: 100 gold becomes 50 at
    /// -50%, and 30 crystals become 60 at ×2.
    /// </summary>
    [Theory]
    [InlineData(PromoType.NewPack, 11, "30 crystals\n100 GOLD")]
    [InlineData(PromoType.Discount, 4011, "30 crystals\n100 GOLD\n50 GOLD\n-50%")]
    [InlineData(PromoType.Multiplier, 8011, "30 crystals\n60 crystals\n100 GOLD\n×2")]
    public void A_promotion_reshapes_the_shelf_until_it_ends(PromoType type, int cheapest, string card)
    {
        using var game = HeadlessGame.Start(new GameSetup().WithPromotions(type), Saves.MidGame);
        game.Press<UIMainMenuWindow>("addCrystalsButton").Run(1);
        Assert.Equal(Enumerable.Range(cheapest, 4), game.PacksOnShow);
        Assert.Equal(card, game.Pack(cheapest).Owner.Text);

        // Three days away outlast the promotion, and the ordinary shelf must be back on the open
        // page without its being opened again.
        game.StayAway(TimeSpan.FromDays(3)).Run(1);

        Assert.Equal([11, 12, 13, 14], game.PacksOnShow);
        Assert.Equal("30 crystals\n100 GOLD", game.Pack(11).Owner.Text);
    }

    [Fact]
    public void The_page_puts_promoted_sales_first_and_the_popup_the_cheapest()
    {
        using var game =
            HeadlessGame.Start(new GameSetup().WithPromotions(PromoType.HardCost, PromoType.GirlPack), Saves.MidGame);
        // OpenBank shows the popup, where pack 1 leads as the cheapest. The page opened further
        // down holds the same four packs but moves the promoted 5 and 4 to the front.
        OpenBank(game, MenuButtonType.Sales);
        Assert.Equal([1, 5, 4, 2], game.PacksOnShow);
        Assert.Contains("40%", game.Pack(4).Owner.Text);
        Assert.Contains("A DAY WITH MARA", game.Pack(5).Owner.Text);
        Assert.Equal(2, game.Pack(1).Owner.GetAllInChildren<UISaleShopItem>().Count());

        game.Escape().WaitFor<UIMainMenuWindow>().OpenShop(MenuButtonType.Sales);

        Assert.Equal([5, 4, 1, 2], game.Run(1).PacksOnShow);

        game.Press<UIShopView>("menuButtons.1").Run(1);
        Assert.Equal(MenuButtonType.Crystals, game.WaitFor<UiShopWindow>().GetCurrentButtonType());
        Assert.All(game.PacksOnShow,
            id => Assert.Equal(ShopPackType.Hard_Currency, StaticData.Data.ShopPacks.Find(pack => pack.Id == id)!.Type));
    }

    [Fact]
    public void A_pack_shows_the_picture_of_the_highest_threshold_that_it_exceeds()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        OpenBank(game, MenuButtonType.Cash);

        // The picture is reached through the field name as a string, so renaming multipleImage
        // breaks this test without a compile error.
        Assert.Equal(["shop_coins_1", "shop_coins_2", "shop_coins_3", "shop_coins_4"],
            game.All<UIShopElement>().Select(element => element.Field<Image>("multipleImage").Sprite!.Name));
    }

    /// <summary>
    /// The types listed last are removed, and the second column is the first pack then shown. With
    /// starter packs and crystals gone, Sales falls through to coin pack 21. With everything gone
    /// the shelf is empty, and FirstOrDefault gives 0.
    /// </summary>
    [Theory]
    [InlineData(MenuButtonType.Sales, 11, ShopPackType.StarterPack)]
    [InlineData(MenuButtonType.Cash, 3, ShopPackType.Soft_Currency)]
    [InlineData(MenuButtonType.Sales, 21, ShopPackType.StarterPack, ShopPackType.Hard_Currency)]
    [InlineData(MenuButtonType.Cash, 0, ShopPackType.StarterPack, ShopPackType.Hard_Currency, ShopPackType.Soft_Currency)]
    public void An_empty_tab_gives_way_to_the_first_with_packs(MenuButtonType tab, int firstPack, params ShopPackType[] soldOut)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        StaticData.Data.ShopPacks.RemoveAll(pack => soldOut.Contains(pack.Type));

        OpenBank(game, tab);

        Assert.Equal(firstPack, game.PacksOnShow.FirstOrDefault());
        Assert.Equal(MenuButtonState.Inactive, game.WaitFor<UIMenuButton>(button => button.Type == tab).State);
        // Even a bank with nothing to sell must still close.
        game.Press<UICrystallShopPopup>("_closeButton").WaitUntilGone<UICrystallShopPopup>();
    }

    [Fact]
    public void A_malformed_price_sorts_first_and_cannot_be_bought()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // The pack goes in at the end of the list, so its first place on the shelf can come only
        // from the sorting.
        StaticData.Data.ShopPacks.Add(
            new() { Id = 99, GooglePlayId = "odd", Type = ShopPackType.Hard_Currency, Price = "150.5", IsActive = true });
        OpenBank(game, MenuButtonType.Crystals);
        Assert.Equal(99, game.PacksOnShow[0]);

        game.Press(game.Pack(99)).Run(1);

        // A checkout that failed to show could still have created a payment, so the requests are
        // counted as well.
        Assert.False(game.Shows<PaymentView>());
        Assert.Equal(0, game.Network.Count(StorefrontApi.Payments));
    }

    [Fact]
    public void An_item_of_a_pack_says_what_it_is_for_and_opens_no_checkout()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        OpenBank(game, MenuButtonType.Sales);
        // The press lands on an item inside the pack's card, which must bring up the tip and not
        // pass through to the pack itself.
        var cell = game.Pack(1).Owner.GetInChildren<UISaleShopItem>()!;

        game.Press(cell.Owner).Run(1);

        Assert.EndsWith("Turns up on the board now and then. Tap it for 600 points.", game.WaitFor<UITooltip>().Text,
            StringComparison.Ordinal);
        Assert.False(game.Shows<PaymentView>());
    }

    internal static void OpenBank(HeadlessGame game, MenuButtonType tab)
    {
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrystallShopPopup, tab, weight: 1);
        // Half a second of game time lets the popup open before a caller looks for packs or
        // presses them.
        game.Run(0.5f);
    }
}
