using System.Globalization;

namespace Brim.Client.Server.Storefront;

/// <summary>What a pack is called: at the checkout, and in the storefront's record of the payment alike.</summary>
public static class PackName
{
    private const string GirlTitleKey = "promo_shop_with_girl_title";

    public static string Of(ShopPackInfo pack)
    {
        if (pack.Type == ShopPackType.StarterPack)
            return TitleOf(pack);

        var kind = Locale.Get("shop_" + pack.Type.ToString().ToLowerInvariant());
        return pack.Items is [{ Count: >= 2 } only] ? $"{kind} {only.Count.ToString(CultureInfo.InvariantCulture)}" : kind;
    }

    /// <summary>The title of a starter or sale pack, which names the woman that comes with it.</summary>
    public static string TitleOf(ShopPackInfo pack)
    {
        if (pack.GirlId is not { } girlId)
            return Locale.Get(pack.ShopImage + "_title");

        var (title, name) = (Locale.Get(GirlTitleKey), Locale.Get($"girl_{girlId}_name"));
        return (Locale.Current == LocalizationLanguage.Japanese ? $"{name} {title}" : $"{title} {name}").ToUpperInvariant();
    }
}
