namespace Brim.Protocol;

/// <summary>What kind of thing an item is.</summary>
public enum ItemType
{
    None = 0,
    Collectable = 1,
    SoftCurrency = 2,
    HardCurrency = 3,
    PowerUp = 4,
    Outfit = 5,
    Girl = 6,
    Puzzle = 7,
    InterstitialAdsDisabler = 8,
}

/// <summary>What a price is paid in: coins, crystals or watching an advertisement.</summary>
public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
    Ads = 2,
}

/// <summary>What kind of picture a gallery entry is.</summary>
public enum PhotoType
{
    Photo = 0,
    AnimatedPhoto = 1,
    Comics = 2,
    Crossrpomo = 3,
}

/// <summary>What a phone message is about.</summary>
public enum MessageType
{
    System = 0,
    GirlIdle = 1,
    GirlFact = 2,
    GirlPhoto = 3,
}

/// <summary>What one element of a pending reward gives.</summary>
public enum RewardType
{
    SoftCurrency = 1,
    HardCurrency = 2,
    Item = 3,
    Girl = 4,
    Photo = 5,
}

/// <summary>What a pending reward was earned by.</summary>
public enum RewardReason
{
    PuzzleEventGoldChest = 1,
    PuzzleEventSilverChest = 2,
    PuzzleEventBronzeChest = 3,
    PuzzleEventNewGirl = 4,
    DungeonEventWinGameBronze = 5,
    DungeonEventWinGameSilver = 6,
    DungeonEventWinGameGold = 7,
    DungeonEventWinGameEpic = 8,
    DungeonEventWinGameGirl = 9,
    DungeonEventWinEvent = 10,
}
