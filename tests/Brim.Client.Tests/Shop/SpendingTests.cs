/*
 * Checks what happens to purse, stock and server when something is bought with coins or crystals,
 * for a gift, two power-ups and a skill. A test sets the player's purse and empties the stock
 * before the game starts, lets ButtonOf walk to the right screen, and presses the button it
 * returns. From there a purchase either sends one request and is charged, or sends none and leads
 * to the shop with a note of what is missing. The refusal test lets the server turn the request
 * down and looks for leftovers.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Menu;
using Brim.Client.Match3.Popups;
using Brim.Client.Shop;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Profile;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Client.Tests.Shop;

/// <summary>The one road of a purchase in coins or crystals, as the buttons that spend take it.</summary>
public sealed class SpendingTests
{
    private const int SmallTalk = 10, GrandGesture = 12;

    /// <summary>
    /// Looked up at each use, so it follows the game that is running now and not one from an
    /// earlier test.
    /// </summary>
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    // While a promotion halves what is charged, every purchase asks the purse for the whole price, and one that it holds is
    // charged the half.
    [Theory]
    [InlineData("gift", PromoType.HardHalfSpending, 3, 2, "unlock_girl_gift")]
    [InlineData("gift", PromoType.HardHalfSpending, 5, null, "unlock_girl_gift")]
    [InlineData("crystal power-up", PromoType.HardHalfSpending, 3, 1, "purchase_item")]
    [InlineData("coin power-up", PromoType.SoftHalfSpending, 50, 25, "purchase_item")]
    [InlineData("skill", PromoType.SoftHalfSpending, 60, 40, "upgrade_user_skill")]
    public void Each_purchase_asks_the_purse_for_the_price_of_its_own_rule(
        string purchase, PromoType promotion, int held, int? missing, string action)
    {
        // The promotion decides the currency of the case, and the other purse is left empty so
        // that it cannot help to pay.
        var isHard = promotion == PromoType.HardHalfSpending;
        using var game = HeadlessGame.Start(new GameSetup().WithPromotions(promotion), Saves.AfterTutorial, play =>
        {
            (play.Player.Crystals, play.Player.Coins) = isHard ? (held, 0) : (0, held);
            (play.Player.Items[SmallTalk], play.Player.Items[GrandGesture], play.Player.Skills[1]) = (0, 0, 0);
        });

        game.Press(ButtonOf(game, purchase));

        // Null stands for a purse that holds enough. The others give away the full price as held
        // plus missing: 3 + 2 = 5 for the gift, 50 + 25 = 75 for the coin power-up.
        if (missing is null)
        {
            game.Settle();
            Assert.Equal(1, game.Network.Count(action));
            // Of 5 crystals 3 remain, so the gift at 5 was charged 2, its half without the
            // fraction. Client and server have to agree on it.
            Assert.Equal((3, 3), (StaticData.Data.Profile.HardCurrency, game.Backend.ReadPlayer().Crystals));
            return;
        }

        // The currency picks both the wording of the note and the shop tab that must open.
        var (key, tab) = isHard ? (Spending.CrystalsKey, MenuButtonType.Crystals) : (Spending.CoinsKey, MenuButtonType.Cash);
        Assert.Equal(Locale.Format(key, missing), game.WaitFor<UIFloatingTooltip>().Owner.Text);
        Assert.Equal(tab, Assert.IsType<UICrystallShopPopup>(UIPopupManager.Instance.CurrentPopups[0]).Info);
        // A purse that is too small is noticed before anything is sent.
        Assert.Equal(0, game.Network.Count(action));
    }

    // A profile lists only what the player has, so it would never take these back itself.
    [Theory]
    [InlineData("skill", "upgrade_user_skill")]
    [InlineData("crystal power-up", "purchase_item")]
    public void A_refused_purchase_takes_back_what_it_gave_at_once(string purchase, string action)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play =>
            (play.Player.Crystals, play.Player.Coins, play.Player.Items[GrandGesture], play.Player.Skills[1]) = (9, 500, 0, 0));
        game.Log.Allow("Not today");
        // The reply arrives normally but carries an error for the item, and only once, so this is
        // a refusal by the server and not a lost connection.
        game.Network.Break(action, Fault.Answer("""{"items":[{"error_message":"Not today"}]}"""), times: 1);

        game.Press(ButtonOf(game, purchase)).Settle();

        var powerUp = StaticData.Data.Items.Single(item => item.PowerUpType == PowerUpType.PowerUp750Points);
        // The single request proves that the purchase got as far as the server, so the zeros are
        // the result of taking back and not of never buying.
        Assert.Equal((1, 0, 0), (game.Network.Count(action), StaticData.Data.FindSkill(1)!.CurrentUpgrade, powerUp.Count));
        // The power-up must also leave the selection for the match, not only the stock.
        Assert.False(MainData.SelectedPowerUp.HasFlag(PowerUpType.PowerUp750Points));
    }

    /// <summary>
    /// Leads the game from its first screen to the place where the purchase is offered and returns
    /// the button without pressing it. Any name other than gift and skill takes the power-up road,
    /// and there all but the coin power-up means the 750 points one.
    /// </summary>
    private static SceneObject ButtonOf(HeadlessGame game, string purchase)
    {
        switch (purchase)
        {
            case "gift":
                game.Visit(1).Press<UIDialogWindow>("menuButton").Run(0.3f).Press<UIGirlMenuPopup>("_menuButtons.1");
                return game.WaitFor<UIGiftElement>().Element("buyButton");
            case "skill":
                game.OpenPage(UIMainMenuButtonType.Profile).Press<UIPersonalWindow>("menuButtons.0");
                return game.WaitFor<UIUserSkillElement>(row => row.Info.Id == 1).Element("buyStateButton");
            default:
                game.Select(girl: 1);
                UIStartMatchPopup.StartMatch(MainData.SelectedGirl!, MainData.SelectedZone, MatchGameMode.Game);
                var type = purchase == "coin power-up" ? PowerUpType.PowerUp250Points : PowerUpType.PowerUp750Points;
                return game.WaitFor<UIPowerUpElement>(slot => slot.powerUpType == type).Owner;
        }
    }
}
