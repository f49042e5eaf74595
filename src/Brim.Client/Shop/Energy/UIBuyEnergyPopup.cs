using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>Offers a full meter of energy for crystals.</summary>
/// <remarks>It gives how the player took the refill; this edition has no adverts, so it is always paid for.</remarks>
public sealed partial class UIBuyEnergyPopup : UIBasePopup<BuyPopupInfo, OfferChoice>
{
    private const int RefilledEnergy = 20;

    /// <summary>The whole purchase: the offer, the bank when crystals are short, the refill.</summary>
    /// <param name="success">Runs after the refill.</param>
    /// <param name="weight">The offer's weight. It is raised where an open popup would hide the offer.</param>
    /// <param name="bankWeight">The same for the bank.</param>
    /// <param name="descriptionKey">The offer's text.</param>
    public static void TryBuyEnergy(
        Action? success = null, int weight = 1, int bankWeight = 2, string descriptionKey = "buy_energy_description")
    {
        var cost = StaticData.Data.Consts.EnergyRefillCost;
        var offer = new BuyPopupInfo("buy_energy", descriptionKey, cost);
        UIPopupManager.Instance.ShowPopup(ShopPopups.BuyEnergyPopup, offer, Spending.InFront(weight), choice =>
        {
            if (choice == OfferChoice.Paid)
                Refill(cost, bankWeight, success);
        });
    }

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        title.ShowTitle(Info.TitleKey);
        descriptionText.SetLocalizationKey(Info.DescriptionKey);
        costText.Show(Info.Cost);
        energyBar.Show(StaticData.Data.Profile.CurrentEnergy, RefilledEnergy);
        if (!StaticData.Data.Consts.IsShowAds)
            adsTransform.SetActive(false);

        closeButton.Clicked += OnCancel;
        buyButton.Clicked += () => Spending.Press(buyButton, OnBuyButtonClick);
    }

    /// <summary>An advert service would call this; with none, there is nothing to show.</summary>
    public void OnAdsReady(bool ready)
    {
    }

    // The next profile brings the energy that the server holds, so a refused refill needs no taking back.
    private static void Refill(int cost, int bankWeight, Action? success) => new Spending(CurrencyType.Hard, cost)
    {
        BankWeight = bankWeight,
        Send = () => NewServerManager.Instance.RefillEnergy(),
        Grant = () => StaticData.Data.RefillEnergy(RefilledEnergy),
        Report = () => Seam<IQuests>.Instance.UpdateQuestProgress(QuestGoalType.RechargeEnergy, 1),
        Then = _ => success?.Invoke(),
    }.Make();

    private void OnBuyButtonClick() => Confirm(OfferChoice.Paid);
}
