namespace Brim.Protocol;

/// <summary>Whether a girl can be met.</summary>
public enum GirlState
{
    Locked = 0,
    Avaliable = 1,
    NotAvaliable = 2,
    Tired = 3,
}

/// <summary>Which of a girl's outfits this is.</summary>
public enum OutfitType
{
    MAIN = 0,
    ADDITIONAL_1 = 1,
}

/// <summary>What an affection task counts.</summary>
public enum AffectionType
{
    None = 0,
    Facts = 1,
    Gifts = 2,
    Personality = 3,
    SuperDate = 4,
}

/// <summary>How far an affection task has come; 0, which is no member, means that the profile has not named it.</summary>
public enum AffectionCompleteState
{
    InProgress = 1,
    Complete = 2,
    RewardTaken = 3,
}

/// <summary>What a gift improves.</summary>
public enum GiftModifierType
{
    None = 0,
    Date = 1,
    Talk = 2,
}
