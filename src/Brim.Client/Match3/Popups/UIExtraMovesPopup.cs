using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3.Popups;

/// <summary>Offers five more moves for crystals when a date runs out of them. Cancelling gives the date up.</summary>
/// <remarks>It gives how the player took the moves; this edition has no adverts, so they are always paid for.</remarks>
public sealed partial class UIExtraMovesPopup : UIBasePopup<ExtraMovesInfo, OfferChoice>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        buyButtonText.Show(Info.cost);
        descriptionText.ShowKey("buy_extra_moves_description", Info.scoreLeft);
        crystalsText.Show(StaticData.Data.Profile.HardCurrency);
        ShowProgress(MainInterface.Instance.PlayerData.Match3Data.GoalScore);

        closeButton.Clicked += OnCancel;
        buyButton.Clicked += () => Spending.Press(buyButton, OnBuyButtonClick);
    }

    private void ShowProgress(int goal)
    {
        var score = goal - Info.scoreLeft;
        scoreBar.SetActive(goal > 0);
        scoreBar.Show(score, goal);
    }

    private void OnBuyButtonClick() => Confirm(OfferChoice.Paid);
}
