namespace Brim.Client.Core.Model;

/// <summary>The balance of a match before any skill is counted.</summary>
public sealed class Match3StaticData
{
    public int MaxTurns { get; init; }
    public int DefaultArdorLevelLimit { get; init; }

    /// <summary>In the server's order, which need not be that of the levels.</summary>
    public List<ArdorLevel> ArdorLevels { get; set; } = [];
}

/// <summary>One step of the ardor meter.</summary>
public sealed class ArdorLevel
{
    public int Level { get; init; }

    /// <summary>The heart gems that it takes to reach the next step.</summary>
    public int ToNextLevel { get; init; }

    public float Multiplyer { get; init; }
}
