namespace Brim.Client.Core.Model;

/// <summary>
/// The state of one match. The screen animates each <c>Visual</c> value towards its twin, and writes it itself.
/// </summary>
public sealed class Match3Data
{
    /// <summary>Raised by every write of a value that the screen follows, changed or not.</summary>
    public Signal OnMatch3DataChanged { get; } = new();

    public Signal OnLinkedGemsStartDestroy { get; } = new();

    public int TurnsLeft { get; set => Set(out field, value); }
    public int MaxTurns { get; set => Set(out field, value); }
    public int Score { get; set => Set(out field, value); }
    public int GoalScore { get; set => Set(out field, value); }

    /// <summary>The puzzle event's points collected in this match.</summary>
    public int Berries { get; set => Set(out field, value); }

    public ArdorLevel? ArdorLevel { get; set => Set(out field, value); }
    public ArdorLevel? PreviousArdorLevel { get; set => Set(out field, value); }
    public int ArdorLevelProgress { get; set => Set(out field, value); }

    /// <summary>Whether the board takes touches.</summary>
    public bool Interactable { get; set => Set(out field, value); }

    public MatchGameMode GameMode { get; set => Set(out field, value); }

    /// <summary>How often extra moves were bought.</summary>
    public int BuyTurnsPower { get; set => Set(out field, value); }

    public bool IsMatch3Active { get; set => Set(out field, value); }

    public int VisualTurnsLeft { get; set; }
    public int VisualScore { get; set; }
    public int VisualBerries { get; set; }
    public ArdorLevel? VisualArdorLevel { get; set; }
    public ArdorLevel? VisualPreviousArdorLevel { get; set; }
    public int VisualArdorLevelProgress { get; set; }

    public DungeonEventLevel? CurrentDungeonLevel { get; set; }
    public DungeonEventInfo? CurrentDungeonEvent { get; set; }
    public int GemDestroyCounter { get; set; }

    /// <summary>The moves made so far.</summary>
    public int TotalTurnsInGame { get; set; }

    /// <summary>The kinds of gem that the board spawns.</summary>
    public List<Gem> Gems { get; } = [];

    public Dictionary<PowerUpType, PowerUp> PowerUps { get; } = [];

    public void InvokeLinkGemStartDestroy() => OnLinkedGemsStartDestroy?.Invoke();

    private void Set<T>(out T storage, T value)
    {
        storage = value;
        OnMatch3DataChanged?.Invoke();
    }
}

/// <summary>The state of one power-up during a match.</summary>
public sealed class PowerUp
{
    public PowerUpType Type { get; init; }

    /// <summary>The moves that it rests for after its gem was used.</summary>
    public int Cooldown { get; init; }

    public int CurrentCooldown { get; set; }

    /// <summary>Whether its gem is on the board.</summary>
    public bool IsActive { get; set; }
}
