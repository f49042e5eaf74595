namespace Brim.Client.Shop;

/// <summary>What a promotion's icon, its popup and the main menu all ask of it.</summary>
public static class PromoFacts
{
    extension(PromoInfo promo)
    {
        /// <summary>The pack of its first position.</summary>
        public ShopPackInfo? Pack => StaticData.Data.FindShopPack(promo.Positions.FirstOrDefault()?.OriginShopPack);

        public bool SellsOwnPack => promo.Type is PromoType.NewPack or PromoType.GirlPack;

        public bool DisablesAds =>
            promo.Positions.Exists(each => StaticData.Data.FindShopPack(each.OriginShopPack)?.DisablesAds == true);

        /// <summary>Hours, minutes and seconds; whole days count as hours.</summary>
        public string Countdown => TimeSpanUtil.Clock(promo.TimeToEnd);
    }
}
