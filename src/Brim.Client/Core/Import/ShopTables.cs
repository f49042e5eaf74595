/*
 * Turns the shop's rows into new client records without keeping state. Packs need the store's
 * items to be there already, because their contents are looked up in it. What depends on the
 * player, such as a running promotion or an offer's end time, is filled in later by the profile
 * import.
 */
namespace Brim.Client.Core.Import;

/// <summary>Reads the rows of packs, promotions, the gatcha and cross-promotions.</summary>
internal static class ShopTables
{
    /// <summary>
    /// Percentages become fractions, so a discount of 25 is stored as 0.25. Promotional packs start
    /// off sale until a promotion activates them. The last position that names a girl gives GirlId,
    /// or null if none does, and positions with unknown items are dropped.
    /// </summary>
    public static ShopPackInfo Pack(SRIStaticDataShopPack row, StaticData store) => new()
    {
        Id = row.id,
        Type = row.type,
        GooglePlayId = row.google_play_id,
        AppStoreId = row.app_store_id,
        Title = row.title,
        Discount = row.discount / 100f,
        StockType = row.stock_type,
        Price = row.price,
        IntPrice = row.int_price,
        Profit = row.profit / 100f,
        IsPromo = row.is_promo,
        IsActive = !row.is_promo,
        ShopImage = row.shop_image_id,
        GirlId = row.positions.Rows.LastOrDefault(position => position.girl_id is not null)?.girl_id,
        Items =
        [
            .. row.positions.Rows
                .Select(position => store.FindItem(position.item_id)?.Portion(position.id, position.count))
                .OfType<ItemStaticData>(),
        ],
    };

    /// <summary>
    /// TimeToEnd stays zero until a profile row starts the promotion and brings the real time.
    /// </summary>
    public static PromoInfo Promo(SRIStaticDataPromo row) => new()
    {
        Id = row.id,
        Type = row.type,
        TitleKey = row.title,
        DescriptionKey = row.description,
        ImageURL = row.image_url,
        IconURL = row.icon_url,
        TextURL = row.text_url,
        ShopPreviewOrder = row.shop_preview_order,
        Value = row.value,
        Priority = row.priority,
        TimeToEnd = 0,
        Positions = row.promo_positions.ConvertAll(position => new PromoPosition
        {
            OriginShopPack = position.origin_shop_pack_id,
            GhostShopPack = position.ghost_shop_pack_id,
        }),
    };

    public static GatchaRewardInfo GatchaReward(int id, SRIStaticDataGatchaReward row) =>
        new() { Id = id, Type = row.type, Parameter = row.parameter, IsTest = row.is_test, Count = 1 };

    public static CrosspromoData Crosspromo(SRIStaticDataCrosspromoData row) => new()
    {
        ID = row.id,
        ProjectType = row.project_type,
        GameResourceId = row.game_resource_id,
        AndroidLink = row.android_project_link,
        iOSLink = row.ios_project_link,
        IconResourceId = row.icon_resource_id,
        PhotoId = row.photo_id,
    };
}
