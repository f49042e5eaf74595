using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

/// <summary>The bank's three tabs and the packs of the current one, for the shop page and the bank popup alike.</summary>
public sealed partial class UIShopView : View
{
    private UIShopViewDelegate shopViewDelegate = null!;
    private Action<UIMenuButton> _callback = null!;

    private MenuButtonType Tab => shopViewDelegate.GetCurrentButtonType();

    public void Init(Action<UIMenuButton> callback, UIShopViewDelegate owner)
    {
        (_callback, shopViewDelegate) = (callback, owner);
        foreach (var button in menuButtons)
        {
            button.Init(_callback);
            button.SetStateByType(Tab);
        }
    }

    public void Refresh()
    {
        // A tab without packs cannot stay current. The owner answers the change with another refresh.
        if (!HasPacks(Tab) && Array.Find(menuButtons, button => HasPacks(button.Type)) is { } stocked)
        {
            _callback(stocked);
            return;
        }

        UpdateButtonsState();
        SetPanels();
    }

    private bool HasPacks(MenuButtonType tab) => shopViewDelegate.IsButtonActive(tab);

    private void UpdateButtonsState()
    {
        foreach (var button in menuButtons)
        {
            if (HasPacks(button.Type))
                button.SetStateByType(Tab);
            else
                button.SetState(MenuButtonState.Inactive);
        }
    }

    private void SetPanels()
    {
        UpdateElements<UIShopSalesElements>(MenuButtonType.Sales, salesPanel, salesTransform);
        UpdateElements<UIShopElement>(MenuButtonType.Crystals, crystalsPanel, crystalsTransform);
        UpdateElements<UIShopElement>(MenuButtonType.Cash, cashPanel, cashTransform);
        soldOutNotice.SetActive(!HasPacks(Tab));
        FitCurrencyCards();
    }

    // Elements are filled anew rather than made anew: the page is refreshed by every profile, even under the player's finger.
    private void UpdateElements<TElement>(MenuButtonType tab, ScrollView panel, SceneObject parent)
        where TElement : UIBaseShopElement, new()
    {
        var isShown = tab == Tab && HasPacks(tab);
        panel.SetActive(isShown);
        if (isShown)
        {
            parent.ShowRows(shopViewDelegate.GetData(tab)!,
                (TElement element, ShopPackInfo pack) => element.Init(pack, shopViewDelegate.OnProductBuyClick));
        }
    }
}
