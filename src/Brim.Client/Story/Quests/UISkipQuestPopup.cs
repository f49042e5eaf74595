/*
 * Fills the popup from the BuyPopupInfo that its opener hands over: title, description and cost.
 * The price button leads to OnConfirm and the close button to OnCancel.
 */
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Quests;

/// <summary>Offers an unfinished event quest's reward for crystals.</summary>
public sealed partial class UISkipQuestPopup : UIBasePopup<BuyPopupInfo>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        title.ShowTitle(Info.TitleKey);
        descriptionText.ShowKey(Info.DescriptionKey);
        buyButton.Init(new MultyStateButtonInfo(Info.Cost, OnConfirm));
        closeButton.Clicked += OnCancel;
    }
}
