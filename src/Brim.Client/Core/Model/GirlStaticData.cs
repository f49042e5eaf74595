namespace Brim.Client.Core.Model;

/// <summary>A girl: what the content says about her, and how far the player has come with her.</summary>
public sealed class GirlStaticData
{
    /// <summary>The text key of her name.</summary>
    public string Name { get; init; } = "";

    public int Id { get; init; }
    public string Description { get; init; } = "";
    public GemType FavoriteGem { get; init; }
    public GemType UnfavoriteGem { get; init; }
    public GirlState State { get; set; }
    public int CurrentEnergy { get; set; }
    public int MaxEnergy { get; init; }
    public string PhoneIconResourceId { get; init; } = "";
    public string MapIconResourceId { get; init; } = "";
    public string FullResourceId { get; init; } = "";

    /// <summary>Her date level when the current match started.</summary>
    public int PreviousDate { get; set; }

    public int CurrentDate { get; set; }

    /// <summary>Her super-date level when the current match started.</summary>
    public int PreviousSuperDate { get; set; }

    public int CurrentSuperDate { get; set; }
    public List<SuperDateStaticData> SuperDateData { get; init; } = [];
    public int MaxDateCount { get; init; }
    public List<GirlFact> Facts { get; init; } = [];

    /// <summary>Always four tracks: red, green, blue and orange.</summary>
    public List<GirlUpgrade> GemUpgrades { get; init; } = [];

    public List<ReplicInfo> Replics { get; init; } = [];

    /// <summary>The ids of the stages at which her dialogs start.</summary>
    public List<int> Dialogs { get; init; } = [];

    public int CorrectQuestionAnswersCount { get; set; }
    public bool IsFirstDialogFinished { get; set; }

    /// <summary>The key of the stage that opens her first dialog.</summary>
    public string FirstDialogStageTitle => $"girl_{Id}_sd";

    public ZoneType DefaultZone { get; init; }
    public ZoneType CurrentZone { get; set; } = ZoneType.None;
    public List<GirlZoneData> ZoneWeights { get; init; } = [];
    public List<GiftStaticData> Gifts { get; init; } = [];
    public int DatingMissingCurrentCount { get; set; }
    public int DatingMissingMaxCount { get; init; }
    public string OpenConditionKey { get; init; } = "";

    /// <summary>Her factor in a date's goal score.</summary>
    public float GirlModifier { get; init; }

    /// <summary>The weight of each of her owned gifts in a date's goal score.</summary>
    public float GiftModifier { get; init; }

    public List<DateData> DateData { get; init; } = [];
    public List<AffectionInfo> Affections { get; init; } = [];
    public List<GirlOutfitInfo> Outfits { get; init; } = [];
    public GirlOutfitInfo? CurrentOutfit { get; set; }

    /// <summary>Whether her dates may be replayed.</summary>
    public bool AllowFarm { get; set; }

    /// <summary>The id of the scenery in her favourite colour.</summary>
    public string BackdropId => "back_zone_" + FavoriteGem.ToString().ToLowerInvariant();

    public Sprite? Icon => ResourceManager.Instance.GetResource<Sprite>(PhoneIconResourceId);

    public Sprite? MapIcon => ResourceManager.Instance.GetResource<Sprite>(MapIconResourceId);

    // Asked for every gem that a chain destroys, so it makes no closure.
    public GirlUpgrade? FindUpgrade(GemType type)
    {
        foreach (var track in GemUpgrades)
        {
            if (track.UpgradeType == type)
                return track;
        }

        return null;
    }
}

/// <summary>Something to be learnt about a girl by asking her.</summary>
public sealed class GirlFact
{
    public int id { get; init; }
    public string TitleKey { get; init; } = "";
    public string DescriptionKey { get; set; } = "";

    /// <summary>The text key of what the player says to learn it.</summary>
    public string AnswerToOpenFactKey { get; set; } = "";

    public int NextDialogId { get; set; }
    public bool IsOpen { get; set; }
}

/// <summary>How likely a girl is to move to a zone.</summary>
public sealed class GirlZoneData
{
    public ZoneType ZoneType { get; init; }
    public int Weight { get; init; }
}

/// <summary>The base goal score of one date level.</summary>
public sealed class DateData
{
    public int Level { get; init; }
    public int GoalScore { get; init; }
}

/// <summary>One of a girl's outfits.</summary>
public sealed class GirlOutfitInfo
{
    public int Id { get; init; }
    public OutfitType Type { get; init; }

    /// <summary>The store's own record of the item that stands for the outfit, not a copy.</summary>
    public required ItemStaticData Item { get; init; }

    public bool IsAvailable { get; set; }
    public string UnlockConditionKey { get; init; } = "";
}
