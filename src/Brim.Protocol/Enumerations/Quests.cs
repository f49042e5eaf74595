/*
 * Sorts quests by list, progress, icon family, reward and goal. WireJson sends these enumerations
 * as integers, so the numbers are the contract between client and server, and renumbering a member
 * changes what a document means. A number that no member has is still read without an error, so a
 * switch can meet a value that none of its cases names.
 */
namespace Brim.Protocol;

/// <summary>The list that a quest appears in.</summary>
public enum QuestType
{
    /// <summary>
    /// Being 0, this is also what an unset field holds, where the other enumerations here have
    /// None.
    /// </summary>
    Normal = 0,
    Daily = 1,
    Event = 2,
}

/// <summary>How far a quest has come.</summary>
public enum QuestCompleteState
{
    None = 0,
    InProgress = 1,
    Complete = 2,
    CompleteAndTakeReward = 3,
}

/// <summary>The family that a quest belongs to, which chooses its icon.</summary>
public enum QuestGroup
{
    None = 0,
    SpendHardCurrency = 1,
    Date = 2,
    Dialog = 3,
    Other = 4,
    Items = 5,
    Gifts = 6,
    Daily = 7,
    SuperDate = 8,
    Fact = 9,
    OpenPhoto = 10,
    UnlockZone = 11,
    GirlUpgrade = 12,
    /// <summary>
    /// 13 has no member, so the values can't serve as consecutive indexes.
    /// </summary>
    UpgradeUserSkill = 14,
    EventHalloween = 15,
    EventValdoro = 16,
    EventQuorbel = 17,
    EventMirelio = 18,
    CompleteAllQuests = 99,
}

/// <summary>What a quest pays.</summary>
public enum QuestRewardType
{
    None = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
    Item = 3,
    Girl = 4,
    Photo = 5,
    /// <summary>
    /// 1 to 5 match RewardType number for number; 6 has no counterpart there.
    /// </summary>
    Secret = 6,
}

/// <summary>What a quest goal counts.</summary>
public enum QuestGoalType
{
    /// <summary>
    /// Numbered apart from QuestGroup: SuperDate is 3 here and 8 there, so one can't be cast to the
    /// other.
    /// </summary>
    None = 0,
    SpendHardCurrency = 1,
    Date = 2,
    SuperDate = 3,
    OpenFact = 4,
    SpendItems = 5,
    BuyGirlGift = 6,
    OpenIvyAndNightClub = 7,
    ResizeGallery = 8,
    UpgradeUserSkill = 9,
    UpgradeGirlSkill = 10,
    FullUpgradeGirlSkill = 11,
    RechargeEnergy = 12,
    BuyExtraMoves = 13,
    SpendSoftCurrency = 14,
    Dialog = 15,
    UsePowerUp = 16,
    CompleteAllDailyQuests = 17,
    UseFirstPowerUp = 18,
    UseSecondPowerUp = 19,
    UseThirdPowerUp = 20,
    SpendEnergy = 21,
    ActivateFirstSuperGem = 22,
    ActivateSecondSuperGem = 23,
    ActivateThirdSuperGem = 24,
    GetZoneRevenue = 25,
    WatchVideo = 26,
    GetItemFromDate = 27,
    OpenPhoto = 28,
    UnlockHotel = 29,
    UnlockNighClub = 30,
    UnlockBeach = 31,
    CompleteAllQuests = 32,
    DateFarm = 33,
    SuperDateFarm = 34,
    CollectItem = 35,
}
