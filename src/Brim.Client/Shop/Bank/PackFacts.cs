using System.Globalization;
using Brim.Client.Server.Storefront;

namespace Brim.Client.Shop;

/// <summary>What the screens that sell a pack say about it.</summary>
public static class PackFacts
{
    extension(ShopPackInfo pack)
    {
        public Product? Product => TembraShopManager.Instance.GetProduct(pack.GooglePlayId);

        public bool DisablesAds => pack.Items.Exists(item => item.Type == ItemType.InterstitialAdsDisabler);

        /// <summary>The points that buying it earns in the puzzle event, or null while the player is in none.</summary>
        public float? EventPoints => StaticData.Data.IsPuzzleEventOn
            ? StaticData.Data.PuzzleEventData.ScorePerDollars * pack.IntPrice / 100
            : null;

        public int? CountOf(ItemType type) => pack.Items.Find(item => item.Type == type)?.Count;

        /// <summary>Its price, or a multiple of it, with the currency where the storefront knows the pack.</summary>
        public string PriceText(int times = 1)
        {
            if (pack.Product is { metadata: var price })
                return string.Create(CultureInfo.InvariantCulture, $"{price.localizedPrice * times} {price.isoCurrencyCode}");

            return float.TryParse(pack.Price, CultureInfo.InvariantCulture, out var number)
                ? (number * times).ToString(CultureInfo.InvariantCulture)
                : pack.Price;
        }
    }

    /// <summary>Rounded, because a fraction such as 0.3 has no exact float.</summary>
    public static string Percent(float fraction) => string.Create(CultureInfo.InvariantCulture, $"{fraction * 100:0.##}%");
}
