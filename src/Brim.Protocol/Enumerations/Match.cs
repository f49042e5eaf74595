namespace Brim.Protocol;

/// <summary>The kinds of gem on the board.</summary>
public enum GemType
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
    Orange = 4,
    Heart = 5,
    AdditionalTurn = 6,
    RemoveTurn = 7,
    RemoveColumn = 8,
    RemoveCross = 9,
    RemoveBlock = 10,
    PowerUp250Points = 11,
    PowerUp500Points = 12,
    PowerUp750Points = 13,
    Deplicated = 14,
    PowerUpRainbowGem = 15,
    AdsPowerUp = 16,
}

/// <summary>The colour group by which gems link into chains.</summary>
public enum GemColor
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
    Orange = 4,
    Hearth = 5,
    All = 6,
}

/// <summary>The power-ups that can be taken into a match.</summary>
[Flags]
public enum PowerUpType
{
    None = 0,
    PowerUp250Points = 1,
    PowerUp500Points = 2,
    PowerUp750Points = 4,
    DisableUnfavoriteGem = 8,
    Compliment = 16,
    RainbowGem = 32,
    AdsPowerUp = 64,
}

/// <summary>The matches in which a power-up may be used.</summary>
public enum PowerUpUsageType
{
    None = 0,
    All = 1,
    Date = 2,
    SuperDate = 3,
}

/// <summary>The player's skills.</summary>
public enum UserSkillType
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
    Purple = 4,
    Ardor = 5,
    Flirt = 6,
    Orgasm = 7,
    Moves = 8,
}
