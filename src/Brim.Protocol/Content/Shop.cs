namespace Brim.Protocol;

/// <summary>A pack sold through the storefront; discount and profit are whole percentages.</summary>
public sealed class SRIStaticDataShopPack
{
    public int id;
    public ShopPackType type;
    public int product_type;
    public int discount;
    public StockType stock_type;
    public string price = "";

    /// <summary>The price in hundredths.</summary>
    public int int_price;

    /// <summary>The storefront's product id.</summary>
    public string google_play_id = "";

    public string app_store_id = "";
    public string tembra_id = "";
    public string title = "";
    public int profit;
    public OrderedDictionary<int, SRIStaticDataShopPackPosition> positions = [];
    public bool is_promo;
    public string shop_image_id = "";
}

/// <summary>An item in a pack, or the girl shown with it.</summary>
public sealed class SRIStaticDataShopPackPosition
{
    public int id;
    public int? item_id;
    public int? girl_id;
    public int count;
}

/// <summary>A promotion; its type says what its value means.</summary>
public sealed class SRIStaticDataPromo
{
    public int id;
    public string title = "";
    public string description = "";
    public string image_url = "";
    public string text_url = "";
    public int shop_preview_order;
    public string icon_url = "";
    public float value;
    public PromoType type;
    public int priority;
    public OrderedDictionary<int, SRIStaticDataPromoItem>? promo_positions;
}

/// <summary>A regular pack and the pack that takes its place during a promotion.</summary>
public sealed class SRIStaticDataPromoItem
{
    public int? origin_shop_pack_id;
    public int? ghost_shop_pack_id;
}

/// <summary>An entry of the gatcha showcase; its id is its key.</summary>
public sealed class SRIStaticDataGatchaReward
{
    public int parameter;
    public GatchaRewardType type;
    public int weight;
    public bool is_unique;
    public bool is_surrogate;
    public bool is_test;
}

/// <summary>An offer to play another game's mini game for a photo.</summary>
public sealed class SRIStaticDataCrosspromoData
{
    public int id;
    public ProjectType project_type;
    public string game_resource_id = "";
    public string android_project_link = "";
    public string ios_project_link = "";
    public string icon_resource_id = "";
    public int photo_id;
}
