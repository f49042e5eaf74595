using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>The crystals that the player lacks.</summary>
public sealed record NotEnoughCrystalsPopupInfo(int Missing);

/// <summary>Says how many crystals are missing, and offers the way to more.</summary>
public sealed class UINotEnoughCrystallsPopup : UIBasePopup<NotEnoughCrystalsPopupInfo>
{
    private Button closeButton = null!, buyButton = null!;
    private Label descriptionText = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        closeButton.Clicked += OnCancel;
        buyButton.Clicked += OnConfirm;
        descriptionText.ShowKey(Spending.CrystalsKey, Info.Missing);
    }

    protected override SceneObject Layout() =>
        Kit.Popup("not_enough_title", out closeButton,
            Kit.Showcase(Kit.Picture("bunch_crystals", Sizes.Huge)),
            Kit.Paragraph(out descriptionText),
            Kit.Actions(Kit.Button("shop_go_to_bank", out buyButton)));
}

/// <summary>The same for anything else, in the opener's words.</summary>
public sealed class UINotEnoughResourcesPopup : UIBasePopup<UINotEnoughResourcesPopup.Data>
{
    private Button closeButton = null!, buyButton = null!;
    private Label titleText = null!, descriptionText = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        buyButton.Clicked += OnConfirm;
        closeButton.Clicked += OnCancel;
        titleText.ShowKey(Info.title_key);
        descriptionText.ShowKey(Info.description_key, Info.count);
    }

    protected override SceneObject Layout() =>
        Kit.Popup(out titleText, out closeButton,
            Kit.Showcase(Kit.Picture("bunch_coins", Sizes.Huge)),
            Kit.Paragraph(out descriptionText),
            Kit.Actions(Kit.Button("shop_go_to_bank", out buyButton)));

    /// <summary>How much is missing, and the texts that say so.</summary>
    public sealed record Data(int count, string title_key, string description_key);
}
