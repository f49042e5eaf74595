using System.Diagnostics.CodeAnalysis;
using Brim.Client.UI.Pages;

namespace Brim.Client.Shop;

/// <summary>The owner of a <see cref="UIShopView"/>: it knows the tab and the packs, and does the selling.</summary>
[SuppressMessage("Naming", "CA1715"), SuppressMessage("Naming", "CA1711")]
[SuppressMessage("Style", "IDE1006", Justification = "Named after its view, like the rest of the UI.")]
public interface UIShopViewDelegate
{
    bool IsButtonActive(MenuButtonType type) => GetData(type) is [_, ..];

    MenuButtonType GetCurrentButtonType();

    List<ShopPackInfo>? GetData(MenuButtonType type);

    /// <summary>Sells the pack that the element shows, from which its goods fly.</summary>
    void OnProductBuyClick(UIBaseShopElement element);
}
