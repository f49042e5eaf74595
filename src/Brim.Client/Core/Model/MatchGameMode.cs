namespace Brim.Client.Core.Model;

/// <summary>What a match is played for.</summary>
public enum MatchGameMode
{
    Game = 0,
    SuperGame = 1,
    FirstGame = 2,
    Tutorial = 3,
    DungeonEventGame = 4,
}
