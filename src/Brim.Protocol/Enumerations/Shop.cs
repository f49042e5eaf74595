namespace Brim.Protocol;

/// <summary>What a shop pack mainly sells.</summary>
public enum ShopPackType
{
    StarterPack = 0,
    Hard_Currency = 1,
    Soft_Currency = 2,
}

/// <summary>The label shown on a shop pack.</summary>
public enum StockType
{
    None = 0,
    X2 = 1,
    Discount50 = 2,
    Popular = 3,
}

/// <summary>What a promotion changes while it runs.</summary>
public enum PromoType
{
    Discount = 0,
    HardCost = 1,
    Multiplier = 2,
    NewPack = 3,
    GirlPack = 4,
    SoftHalfSpending = 5,
    HardHalfSpending = 6,
    EnergyRecoverySpeed = 7,
}

/// <summary>Tells a promotion from a timed event where both are listed together.</summary>
public enum PromoOrEventType
{
    Promo = 0,
    Event = 1,
}

/// <summary>What an entry of the gatcha showcase gives.</summary>
public enum GatchaRewardType
{
    Item = 0,
    Girl = 1,
    Photo = 2,
    Outfit = 3,
    Animation = 4,
}

/// <summary>The games that can be cross-promoted.</summary>
public enum ProjectType
{
    Larkspur = 1,
    Brim = 2,
    AG = 3,
    Tansy = 4,
    Sorrel = 5,
}

/// <summary>The place from which a rewarded video was watched.</summary>
public enum VideoRewardGroup
{
    MainMenuReward = 0,
    EnergyReward = 1,
}

/// <summary>What a rewarded video pays.</summary>
public enum VideoRewardType
{
    None = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
    Energy = 3,
}
