/*
 * Follows an energy refill, which costs 20 crystals and lifts energy from 3 to 20, from the offer
 * to the server's record. With too few crystals the offer leads to the bank, and the refill goes
 * out by itself once enough have been bought. OfferRefill sets up the player and opens the offer;
 * AssertOutcome then requires the client, the server and the callback count to agree.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Shop;

public sealed class EnergyTests
{
    /// <summary>
    /// Counts how often the callback given to TryBuyEnergy or Spending ran. xUnit makes a new
    /// instance per test, so it starts at zero.
    /// </summary>
    private int refills;

    [Fact]
    public void Enough_crystals_refill_at_once()
    {
        using var game = OfferRefill(crystals: 25).Press<UIBuyEnergyPopup>("buyButton");

        AssertOutcome(game, crystals: 5, energy: 20, refills: 1);
    }

    [Fact]
    public void A_shortfall_leads_through_the_bank_until_it_is_made_up_and_then_refills()
    {
        using var game = OfferRefill(crystals: 15).Press<UIBuyEnergyPopup>("buyButton");
        Assert.Equal("Crystals still needed: 5", game.WaitFor<UIFloatingTooltip>().Owner.Text);

        // Neither a cancelled checkout nor a coin pack makes up the missing 5 crystals, so the
        // wish has to outlast both without a refill.
        game.Press(game.Pack(11)).Press<PaymentView>("cancelButton");
        game.Press<UICrystallShopPopup>("_shopView.menuButtons.2").BuyPack(21);
        AssertOutcome(game, crystals: 15, energy: 3, refills: 0);

        game.BuyPack(11);
        // 15 + 30 bought - 20 for the refill leaves 25.
        AssertOutcome(game, crystals: 25, energy: 20, refills: 1);
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    // The purchase goes out once the bank is left, after the press, and is still the press's.
    [Fact]
    public void A_refill_bought_after_the_bank_and_refused_is_told_once_and_taken_back()
    {
        using var game = OfferRefill(crystals: 15).Press<UIBuyEnergyPopup>("buyButton");
        game.Log.Allow("Not now");
        // Only the first refill request is refused, so a silent second try would succeed and show
        // in the figures below.
        game.Network.Break("refill_energy", Fault.Answer("""{"items":[{"error_message":"Not now."}]}"""), times: 1);

        game.BuyPack(11).Settle();

        var notice = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Equal(("action_failed_title", "action_refused"), (notice.Info.TitleKey, notice.Info.DescriptionKey));
        var (profile, saved) = (StaticData.Data.Profile, game.Backend.ReadPlayer());
        // The crystals from the bank stay: 15 + 30 = 45. Only the 20 taken for the refill come
        // back, and energy returns to 3.
        Assert.Equal((45, 3), (profile.HardCurrency, profile.CurrentEnergy));
        Assert.Equal((45, 3, 1), (saved.Crystals, saved.Energy.Value, game.Network.Count("refill_energy")));
    }

    [Fact]
    public void Closing_the_offer_or_the_bank_changes_nothing()
    {
        using var game = OfferRefill(crystals: 15).Press<UIBuyEnergyPopup>("closeButton");
        // The first offer was closed, so a second is opened to try the other way out, through the
        // bank.
        UIBuyEnergyPopup.TryBuyEnergy(() => refills++);

        game.Press<UIBuyEnergyPopup>("buyButton").Press<UICrystallShopPopup>("_closeButton");

        AssertOutcome(game, crystals: 15, energy: 3, refills: 0);
    }

    [Fact]
    public void The_bank_comes_in_front_of_a_heavier_popup_and_reports_being_closed()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var cancels = 0;
        UIPopupManager.Instance.ShowPopup(ShopPopups.VeskPopup, weight: 5);

        // BankWeight 2 is below the 5 of the popup already open, yet the bank must come in front.
        // The shortfall is in soft currency, which is why the coin packs 21 to 24 are on show.
        new Spending(CurrencyType.Soft, 99_999) { BankWeight = 2, GiveUp = () => cancels++, Then = _ => refills++ }.Make();

        Assert.Equal([21, 22, 23, 24], game.Step().PacksOnShow);
        game.Escape();
        // Leaving the bank runs GiveUp once and Then not at all.
        Assert.Equal((0, 1), (refills, cancels));
    }

    /// <summary>
    /// Crystals and energy are written to the backend's player as part of the start, so client and
    /// server begin with the same figures. The caller disposes the returned game.
    /// </summary>
    private HeadlessGame OfferRefill(int crystals)
    {
        var game = HeadlessGame.Start(Saves.MidGame,
            play => (play.Player.Crystals, play.Player.Energy) = (crystals, new(3, play.Now.AddMinutes(5))));
        UIBuyEnergyPopup.TryBuyEnergy(() => refills++);
        return game;
    }

    /// <summary>
    /// The parameter hides the field of the same name, hence this.refills. The expected count is
    /// held against both the callbacks and the requests sent, so a refill reported without a
    /// request fails, and so does the reverse.
    /// </summary>
    private void AssertOutcome(HeadlessGame game, int crystals, int energy, int refills)
    {
        var (profile, saved) = (StaticData.Data.Profile, game.Settle().Backend.ReadPlayer());
        Assert.Equal((crystals, energy, refills), (profile.HardCurrency, profile.CurrentEnergy, this.refills));
        Assert.Equal((crystals, energy, refills), (saved.Crystals, saved.Energy.Value, game.Network.Count("refill_energy")));
    }
}
