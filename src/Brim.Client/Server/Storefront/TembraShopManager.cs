using System.Globalization;

namespace Brim.Client.Server.Storefront;

/// <summary>Tells the shop what the storefront charges for a pack.</summary>
public sealed class TembraShopManager : Singleton<TembraShopManager>
{
    /// <returns>Null for an unknown pack. A price that is no number reads as 0.</returns>
    public Product? GetProduct(string storeId)
    {
        if (StaticData.Data.ShopPacks.Find(pack => pack.GooglePlayId == storeId) is not { } found)
            return null;

        var isNumber = float.TryParse(found.Price, NumberStyles.Float, CultureInfo.InvariantCulture, out var price);
        return new Product(new(isNumber && float.IsFinite(price) ? price : 0, "GOLD"));
    }
}

/// <summary>A pack as the storefront prices it.</summary>
public sealed record Product(Product.ProductMetadata metadata)
{
    /// <summary>The price and its currency.</summary>
    public readonly record struct ProductMetadata(float localizedPrice, string isoCurrencyCode);
}
