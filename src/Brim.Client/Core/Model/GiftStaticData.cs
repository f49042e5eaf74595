namespace Brim.Client.Core.Model;

/// <summary>A gift that can be bought for a girl, once.</summary>
public sealed class GiftStaticData
{
    public int Id { get; init; }
    public string IconResourceId { get; init; } = "";
    public CurrencyType CurrencyCostType { get; init; }
    public int CurrencyCostValue { get; init; }
    public List<GiftModifierData> Modifiers { get; init; } = [];
    public bool Owned { get; set; }
    public string TitleKey { get; init; } = "";
    public int GirlId { get; init; }

    public Sprite? Icon => ResourceManager.Instance.GetResource<Sprite>(IconResourceId);
}

/// <summary>What a gift improves, and by how many percent.</summary>
public sealed class GiftModifierData
{
    public GiftModifierType Type { get; init; }
    public int Value { get; init; }
}
