namespace Brim.Client.Core.Model;

/// <summary>An item: the player's stock of it in the store, or an amount of it inside a reward or a pack.</summary>
public sealed class ItemStaticData
{
    public string TitleKey { get; init; } = "";
    public int Id { get; init; }
    public ItemType Type { get; init; }
    public PowerUpType PowerUpType { get; init; }
    public string IconResourceId { get; init; } = "";
    public int Count { get; set; }
    public CurrencyType CostCurrencyType { get; set; }
    public int Cost { get; set; }
    public PowerUpUsageType PowerUpUsage { get; init; }

    /// <summary>An amount of this item to be given away. It looks and costs the same, but cannot be used in a match.</summary>
    public ItemStaticData Portion(int id, int count) => new()
    {
        Id = id,
        Count = count,
        TitleKey = TitleKey,
        Type = Type,
        PowerUpType = PowerUpType,
        IconResourceId = IconResourceId,
        CostCurrencyType = CostCurrencyType,
        Cost = Cost,
    };
}

/// <summary>An entry of the session's item table.</summary>
public sealed class Item
{
    public required ItemStaticData Info { get; init; }
    public int Count { get; set; }
}
