namespace Brim.Client.UI.Pages;

/// <summary>The tabs of pages and popups. <see cref="DEFAULT"/> keeps the current one.</summary>
public enum MenuButtonType
{
    Overview = 0,
    Personality = 1,
    Gifts = 2,
    Skills = 3,
    Inventory = 4,
    Settings = 5,
    Photos = 6,
    Messages = 7,
    Girls = 8,
    Sales = 9,
    Crystals = 10,
    Cash = 11,
    Affection = 12,
    NormalQuests = 13,
    DailyQuests = 14,
    EventQuests = 15,
    GoldRating = 16,
    SilverRating = 17,
    BronzeRating = 18,
    AllRating = 19,
    DEFAULT = 999,
}
