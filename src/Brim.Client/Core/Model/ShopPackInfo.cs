namespace Brim.Client.Core.Model;

/// <summary>A pack sold for real money.</summary>
public sealed class ShopPackInfo
{
    /// <summary>The product id at the storefront.</summary>
    public string GooglePlayId { get; init; } = "";

    public string AppStoreId { get; init; } = "";
    public string TembraId { get; init; } = "";
    public string Title { get; init; } = "";
    public int Id { get; init; }
    public ShopPackType Type { get; init; }
    public ShopPackPromoType PromoType { get; set; }
    public StockType StockType { get; init; }

    /// <summary>A fraction: 0.25 is a quarter off.</summary>
    public float Discount { get; init; }

    /// <summary>What the pack gives. These carry the ids of the pack's positions, not those of the items.</summary>
    public List<ItemStaticData> Items { get; init; } = [];

    public string Price { get; init; } = "";

    /// <summary>The price in hundredths of a currency unit.</summary>
    public int IntPrice { get; init; }

    /// <summary>Value for money as a fraction, to compare packs of one type by.</summary>
    public float Profit { get; init; }

    /// <summary>Sold only through a promotion.</summary>
    public bool IsPromo { get; init; }

    public bool IsActive { get; set; }
    public int? GirlId { get; init; }
    public string ShopImage { get; init; } = "";
    public int ShopPreviewOrder { get; set; }
}

/// <summary>How a running promotion presents a pack.</summary>
public enum ShopPackPromoType
{
    None = 0,
    Discount = 1,
    Multiple = 2,
}
